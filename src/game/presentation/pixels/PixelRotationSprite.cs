/*
 * Hides the target's own renderer and draws a child sprite in its place, which stays unrotated
 * while its shader receives the angle. Enabling creates the child, each late update copies the
 * target's current look to it along with the shader's values, and disabling destroys it.
 */
namespace Umbrawake.Presentation;

/// <summary>Turns a sprite inside its shader instead of turning its quad, so that its pixels stay upright.</summary>
public sealed class PixelRotationSprite : Component
{
    /// <summary>Sprite that it turns; the object's own when empty.</summary>
    public SpriteRenderer? targetRenderer;
    /// <summary>Whether the turned sprite shows.</summary>
    public bool Visible = true;

    private SpriteRenderer? _rotationRenderer;

    protected override void OnEnable()
    {
        _rotationRenderer ??= SceneObject.Create("RotationSprite", Owner).Add<SpriteRenderer>();
        targetRenderer ??= Require<SpriteRenderer>();
        targetRenderer.Enabled = false;
    }

    protected override void OnDisable()
    {
        _rotationRenderer?.Owner.Destroy();
        // Cleared so that the next enabling builds a new child, since ??= fills only a null field.
        _rotationRenderer = null;
    }

    protected override void OnLateUpdate()
    {
        if (targetRenderer is not { Sprite: { } sprite, Material: not null } target || _rotationRenderer is not { } standIn)
            return;
        float angle = MathUtil.Wrap(Owner.Rotation, 360f);
        // Each mirroring reverses the turn and two cancel out: FlipX alone sends 30 as -30, while
        // FlipX with a scale of (-1, 1) sends 30.
        bool isMirrored = target.FlipX ^ target.FlipY ^ (target.Owner.Scale.X * target.Owner.Scale.Y < 0f);
        Vector2 centre = sprite.Rect.Min + sprite.Pivot;
        standIn.Properties.SetFloat("_Angle", isMirrored ? -angle : angle);
        standIn.Properties.SetFloat("_CenterX", centre.X);
        standIn.Properties.SetFloat("_CenterY", centre.Y);
        standIn.Properties.SetVector("_SpriteRect", new Vector4(sprite.Rect.Min, sprite.Rect.Width, sprite.Rect.Height));

        (standIn.Sprite, standIn.Color, standIn.Material) = (sprite, target.Color, target.Material);
        (standIn.FlipX, standIn.FlipY) = (target.FlipX, target.FlipY);
        (standIn.SortingLayer, standIn.SortingOrder) = (target.SortingLayer, target.SortingOrder);
        standIn.Enabled = Visible;
        // As a child it would otherwise turn with its owner, on top of the shader's turn.
        standIn.Owner.Rotation = 0f;
    }
}
