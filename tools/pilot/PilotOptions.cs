namespace Umbrawake.Piloting;

public enum EDevice
{
    Keyboard,
    Xbox,
    PlayStation,
    Switch,

    /// <summary>The pad that the phone edition draws, by fingers on the screen.</summary>
    Touch,
}

/// <summary>How a route is played. Whether it is watched or photographed does not change what happens.</summary>
public sealed record PilotOptions
{
    public bool IsWatched { get; init; }
    public string? ShotFolder { get; init; }

    /// <summary>Without one, the run has a temporary folder.</summary>
    public string? DataFolder { get; init; }

    public EDevice Device { get; init; }
    public int Seed { get; init; }
    public bool Traces { get; init; }

    /// <summary>How much game time the monkey has in all, shared among a route's checkpoints or its mirrors; CI plays the usual.</summary>
    public float Minutes { get; init; } = 15f;

    /// <summary>For a tool that boots the game and runs its frames itself, while the pilot only plays.</summary>
    public Func<BootOptions, IGameRunner>? StartRunner { get; init; }
}
