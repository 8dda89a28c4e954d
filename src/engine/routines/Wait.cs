namespace Umbrawake.Engine;

internal enum EWaitKind
{
    Frame,
    PhysicsStep,
    EndOfFrame,
    GameTime,
    RealTime,
    Routine,
    Steps,
    Condition,
}

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(EWaitKind kind, float seconds = 0f, object? target = null) => (Kind, Length, Target) = (kind, seconds, target);

    public static Wait Frame => default;

    /// <summary>Until the solver and the contact callbacks of the next physics step have run.</summary>
    public static Wait PhysicsStep => new(EWaitKind.PhysicsStep);

    /// <summary>Until the frame has been drawn.</summary>
    public static Wait EndOfFrame => new(EWaitKind.EndOfFrame);

    internal EWaitKind Kind { get; }
    internal float Length { get; }
    internal object? Target { get; }

    /// <summary>Seconds of game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(EWaitKind.GameTime, seconds);

    /// <summary>Seconds of real time, and at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new(EWaitKind.RealTime, seconds);

    /// <summary>Until another routine has ended or been stopped; not at all if that is already so.</summary>
    public static Wait For(Routine? routine) => new(EWaitKind.Routine, target: routine);

    /// <summary>Runs other steps as part of this routine, so that stopping it stops them too.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(EWaitKind.Steps, target: steps);

    /// <summary>Until a condition holds, asked at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(EWaitKind.Condition, target: condition);
}
