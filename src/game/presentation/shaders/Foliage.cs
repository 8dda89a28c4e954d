namespace UmbrawaekShaders;

/// <summary>Prepares a sprite for the foliage shader, which sways it in the wind.</summary>
public sealed class Foliage : SpriteRectFeeder;
