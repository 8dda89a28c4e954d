namespace Umbrawake.Presentation;

/// <summary>Tells a shader where its sprite lies in the texture, as "_Rect".</summary>
public abstract class SpriteRectFeeder : Component
{
    protected override void OnStart()
    {
        if (Require<SpriteRenderer>() is { Sprite: { } sprite } renderer)
            renderer.Properties.SetVector("_Rect", sprite.NormalisedRect);
    }
}
