using System.Reflection;

namespace Umbrawake.Engine;

/// <summary>What a host tells the engine about the game that it is to run.</summary>
public sealed record BootOptions
{
    /// <summary>Where saves, options, preferences and the log are written.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where the classes that content names are found, besides the engine itself.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Folders laid over the game's content, such as a test's fixtures. A later folder wins.</summary>
    public IReadOnlyList<string> ExtraContent { get; init; } = [];

    public string? FirstScene { get; init; }

    /// <summary>Runs once, when the first scene is in and before its components start.</summary>
    public Action? AfterFirstScene { get; init; }

    /// <summary>Runs on the thread that compiles the code behind the title, once that is done: readies a first use in play.</summary>
    public Action? Warm { get; init; }

    public int Seed { get; init; }

    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>Makes the platform report itself as a phone.</summary>
    public bool IsMobile { get; init; }

    /// <summary>Without a window nobody waits for a frame, so every scene load lands on the next one.</summary>
    public bool IsHeadless { get; init; }

    /// <summary>Shows a web address in the player's browser.</summary>
    public Action<Uri>? OpenLink { get; init; }
}
