namespace Umbrawake.Engine;

/// <summary>Runs a game without a window, on a fake clock, as fast as the processor allows.</summary>
public class HeadlessHost : IDisposable
{
    private readonly List<string> _errors = [];

    public HeadlessHost(BootOptions options)
    {
        GameLoop.Boot(options with { IsHeadless = true });
        Log.MessageLogged += OnMessageLogged;
    }

    /// <summary>How much real time each frame claims to take.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>The errors logged since boot or since <see cref="TakeErrors"/>.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            GameLoop.Tick(FrameSeconds);
    }

    public void StepSeconds(float realSeconds) => Step(MathUtil.RoundToInt(realSeconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds; false if it does not within the real seconds given.</summary>
    public bool StepUntil(Func<bool> condition, float withinSeconds)
    {
        for (float left = withinSeconds; !condition(); left -= FrameSeconds)
        {
            if (left <= 0f)
                return false;
            Step();
        }
        return true;
    }

    public string[] TakeErrors()
    {
        string[] taken = [.. _errors];
        _errors.Clear();
        return taken;
    }

    public virtual void Dispose()
    {
        GameLoop.Shutdown();
        Log.MessageLogged -= OnMessageLogged;
        GC.SuppressFinalize(this);
    }

    private void OnMessageLogged(ELogLevel level, string message)
    {
        if (level == ELogLevel.Error)
            _errors.Add(message);
    }
}
