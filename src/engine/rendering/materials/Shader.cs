using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Umbrawake.Engine;

/// <summary>GLSL that defines <c>vec4 shade()</c>, the premultiplied colour of one pixel (see docs/drawing.md).</summary>
public sealed partial class Shader(string file, string source)
{
    private static readonly ConcurrentDictionary<string, Shader> Loaded = [];

    public static Shader Sprite { get; } = BuiltIn("sprite.glsl");

    internal static Shader Light { get; } = BuiltIn("light.glsl");

    internal static Shader Mask { get; } = BuiltIn("mask.glsl");

    /// <summary>Where the source came from, for error messages.</summary>
    public string File { get; } = file;

    public string Source { get; } = source;

    /// <summary>What the source calls itself with <c>#pragma name "..."</c>, or else its file name.</summary>
    public string Name { get; } =
        NamePragma().Match(source) is { Success: true } match ? match.Groups[1].Value : Path.GetFileNameWithoutExtension(file);

    /// <summary>Reads one of the GLSL files that are compiled into the engine.</summary>
    public static string ReadBuiltIn(string file)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    [ContentConverter]
    private static Shader Read(ContentNode node, ContentReader reader)
    {
        string path = node.AsPath() + ".glsl";
        return ContentFiles.Exists(path)
            ? Loaded.GetOrAdd(ContentFiles.FullPath(path), _ => new Shader(path, ContentFiles.ReadText(path)))
            : throw node.Unknown("shader", ContentFiles.EndingIn(".glsl").Select(known => Path.ChangeExtension(known, null)));
    }

    private static Shader BuiltIn(string file) => new(file, ReadBuiltIn(file));

    [GeneratedRegex("^#pragma name \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex NamePragma();
}
