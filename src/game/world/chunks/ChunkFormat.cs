/*
 * Builds either scene of a chunk, telling them apart by name: the scene that bears the chunk's own
 * name gets terrain, picture and backdrop, and any other name counts as the functional one. Both
 * then go through ChunkPlacements with the same style, which ReadStyle resolves through its bases
 * and keeps until the asset generation changes. A content check compares the bounds of the chunks
 * with one another.
 */
namespace Umbrawake.World;

/// <summary>Makes two scenes of a chunk file: the place itself, and the functional scene with what lives in it.</summary>
internal sealed class ChunkFormat : ISceneFormat
{
    private const string StyleEnding = ".style.yaml";
    private const string PlainStyle = "places/common";

    // A style laid over its bases, by the style file's full path: every room of a region is built with the same one.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, ContentNode> _styles = [];
    private static int _stylesGeneration;

    public string FileEnding => ChunkLayout.FileEnding;

    public IEnumerable<string> SceneNames(string stem) => [stem, stem + ChunkLayout.FunctionalSuffix];

    public void Build(string sceneName, ContentNode file, ObjectBuilder builder)
    {
        ChunkLayout chunk = ChunkLayout.Of(file);
        ContentNode style = ReadStyle(file["style"] ?? file.WithText(PlainStyle), []);
        bool isFunctional = sceneName != chunk.Name;

        SceneObject root = SceneObject.Create(sceneName, builder.Root);
        root.LocalPosition = chunk.Bounds.Min;
        if (!isFunctional)
        {
            root.Add(new AdditiveSceneController(chunk.Info));
            ChunkTerrain.Build(chunk, root, builder);
            ChunkPicture.Build(chunk, root);
            if (style["backdrop"] is { } backdrop)
            {
                root.Add(ChunkOpenings.Of(chunk));
                builder.Add(root, "Backdrop", backdrop);
            }
        }
        new ChunkPlacements(chunk, style, builder).AddTo(root, isFunctional);
    }

    /// <summary>
    /// The chain holds the styles that are still waiting for their base, so a circle ends in an
    /// error instead of endless recursion: with a based on b and b on a, the third call finds a in
    /// [a, b] and throws.
    /// </summary>
    private static ContentNode ReadStyle(ContentNode mention, string[] chain)
    {
        string path = mention.AsPath() + StyleEnding;
        if (!ContentFiles.Exists(path) || chain.Contains(path))
        {
            throw mention.Unknown(
                "style", ContentFiles.EndingIn(StyleEnding).Except(chain).Select(file => file[..^StyleEnding.Length]));
        }
        if (_stylesGeneration != Assets.Generation)
        {
            _styles.Clear();
            _stylesGeneration = Assets.Generation;
        }
        if (_styles.TryGetValue(ContentFiles.FullPath(path), out ContentNode? known))
            return known;
        ContentNode style = ContentFiles.Parse(path);
        style = style["base"] is { } parent ? style.LaidOver(ReadStyle(parent, [.. chain, path])) : style;
        return _styles[ContentFiles.FullPath(path)] = style;
    }

    [ContentCheck]
    private static void CheckNoneOverlap(ContentReader reader)
    {
        foreach ((int index, ChunkLayout chunk) in ChunkLayout.All.Index())
        {
            // Drawing the bounds in by half a cell lets neighbours share an edge, whatever the
            // rounding. If the other chunk ends at column 10, one that starts there is tested from
            // 10.5 and passes, while one that starts at 9 is tested from 9.5 and is reported.
            // Take(index) compares a pair only once.
            Rect inner = chunk.Bounds.Grown(new Vector2(-ChunkLayout.CellSize / 2f));
            foreach (ChunkLayout other in ChunkLayout.All.Take(index).Where(other => other.Bounds.Overlaps(inner)))
                reader.Report(chunk.File["at"] ?? chunk.File, $"the chunk overlaps {other.Name}");
        }
    }
}
