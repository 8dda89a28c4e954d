namespace Umbrawake.Presentation;

/// <summary>Prepares a sprite for the burn shader, which eats it away as its alpha falls.</summary>
public sealed class BurnFader : SpriteRectFeeder;
