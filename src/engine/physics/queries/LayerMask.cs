namespace Umbrawake.Engine;

/// <summary>A set of <see cref="Layers"/>. Content gives it as a name or a list of names.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);

    /// <summary>A name that is no layer adds nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        LayerMask mask = default;
        foreach (string name in names)
            mask = mask.With(Layers.IndexOf(name), true);
        return mask;
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public bool Contains(int layer) => (Bits & Bit(layer)) != 0;

    public LayerMask With(int layer, bool isIncluded) => new(isIncluded ? Bits | Bit(layer) : Bits & ~Bit(layer));

    private static int Bit(int layer) => layer < 0 ? 0 : 1 << layer;

    [ContentConverter]
    private static LayerMask Read(ContentNode node, ContentReader reader) =>
        node.OneOrMany.Aggregate(default(LayerMask), (mask, name) => mask.With(Layers.Read(name), true));
}
