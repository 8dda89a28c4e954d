namespace Umbrawake.Engine;

/// <summary>A run of sprites. Content gives a motion (<c>sheet#name</c>), or a list of motions and single sprites.</summary>
public sealed class SpriteFrames(IEnumerable<Sprite> frames)
{
    private readonly Sprite[] _frames = [.. frames];

    public static SpriteFrames Empty { get; } = new([]);

    public int Count => _frames.Length;

    public Sprite this[int index] => _frames[index];

    [ContentConverter]
    private static SpriteFrames Read(ContentNode node, ContentReader reader) =>
        node.IsScalar ? SpriteSheet.ReadMotion(node) : new(node.OneOrMany.SelectMany(SpriteSheet.ReadFrames));
}
