namespace Umbrawake.Engine;

/// <summary>One of the three clocks: game time, real time and physics time. All count seconds since boot.</summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;

    // After a longer hitch the game falls behind instead of trying to catch up.
    private const float LongestFrame = 0.1f;

    // Keeps a step from slipping a frame when frames add up to a step but for rounding.
    private const double StepTolerance = 1e-6;

    private static double _frameTime;
    private static float _frameDelta;

    private Clock()
    {
    }

    /// <summary>Follows the time scale. Inside a physics step it reads the same as <see cref="Physics"/>.</summary>
    public static Clock Game { get; } = new();

    /// <summary>Ignores the time scale.</summary>
    public static Clock Real { get; } = new();

    /// <summary>The game time of the latest physics step.</summary>
    public static Clock Physics { get; } = new();

    /// <summary>How fast game time runs, from the next frame on.</summary>
    public static float TimeScale { get; set => field = Math.Max(0f, value); } = 1f;

    /// <summary>The number of the running frame; the first is 1.</summary>
    public static int Frame { get; private set; }

    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far game time has run past the latest physics step, from 0 to 1.</summary>
    public static float StepFraction => MathUtil.Clamp01((float)((_frameTime - Physics.Exact) / PhysicsStep));

    public float Time => (float)Exact;

    /// <summary>The length of the running frame or step.</summary>
    public float Delta { get; private set; }

    internal double Exact { get; private set; }

    /// <summary>For a routine's loop: the progress from 0 towards 1 at each turn, until the seconds have passed.</summary>
    public Progress Over(float seconds) => new(this, Exact, seconds, throughEnd: false);

    /// <summary>As <see cref="Over"/>, but a turn that falls on the end itself is taken too: the loop ends once time is past it.</summary>
    public Progress Through(float seconds) => new(this, Exact, seconds, throughEnd: true);

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        Real.Set(Real.Exact + realSeconds, realSeconds);
        _frameDelta = Math.Min(realSeconds, LongestFrame) * TimeScale;
        _frameTime += _frameDelta;
        Game.Set(_frameTime, _frameDelta);
    }

    /// <summary>Enters the next physics step if one is due, and otherwise returns to the frame's time.</summary>
    internal static bool NextPhysicsStep()
    {
        InPhysicsStep = Physics.Exact + PhysicsStep <= _frameTime + StepTolerance;
        if (InPhysicsStep)
        {
            Physics.Set(Physics.Exact + PhysicsStep, PhysicsStep);
            Game.Set(Physics.Exact, PhysicsStep);
        }
        else
        {
            Game.Set(_frameTime, _frameDelta);
        }
        return InPhysicsStep;
    }

    private void Set(double time, float delta) => (Exact, Delta) = (time, delta);

    [ResetOnBoot]
    private static void Reset()
    {
        (_frameTime, _frameDelta, TimeScale, Frame, InPhysicsStep) = (0, 0f, 1f, 0, false);
        Game.Set(0, 0f);
        Real.Set(0, 0f);
        Physics.Set(0, PhysicsStep);
    }

    /// <summary>What <see cref="Over"/> returns: a sequence that leaves no garbage.</summary>
    public readonly struct Progress(Clock clock, double start, float seconds, bool throughEnd)
    {
        public float Current => seconds > 0f ? MathUtil.Clamp01((float)((clock.Exact - start) / seconds)) : 0f;

        public Progress GetEnumerator() => this;

        public bool MoveNext() => throughEnd ? clock.Exact <= start + seconds : seconds > 0f && clock.Exact < start + seconds;
    }
}
