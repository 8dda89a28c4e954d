namespace Umbrawake.Engine;

/// <summary>Something wrong in a content file. The message starts with the file, line and column.</summary>
public sealed class ContentException(string file, int line, int column, string problem)
    : Exception(line > 0 ? $"{file}:{line}:{column}: {problem}" : $"{file}: {problem}")
{
    /// <summary>For a file as a whole, such as a damaged picture.</summary>
    public ContentException(string file, string problem) : this(file, 0, 0, problem)
    {
    }

    public string File { get; } = file;
    public int Line { get; } = line;
}
