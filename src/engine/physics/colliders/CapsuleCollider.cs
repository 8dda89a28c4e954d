namespace Umbrawake.Engine;

/// <summary>A rectangle around its offset whose two shorter sides are half circles.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    public Vector2 Size { get; set => Change(ref field, value); } = new(0.5f, 1f);

    private protected override void Describe(List<Convex> pieces)
    {
        float radius = MathF.Min(Size.X, Size.Y) / 2f;
        Vector2 end = Size / 2f - new Vector2(radius);
        if (radius > 0f)
            pieces.Add(end.IsZero() ? new Convex([end], radius) : new Convex([-end, end], radius));
    }
}
