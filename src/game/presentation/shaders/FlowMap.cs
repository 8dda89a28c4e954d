namespace Umbrawake.Presentation;

/// <summary>Prepares a sprite for the flow shader, which makes its inside run like liquid.</summary>
public sealed class FlowMap : SpriteRectFeeder;
