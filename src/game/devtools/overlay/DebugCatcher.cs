namespace Umbrawake.DevTools;

/// <summary>Mirrors the latest lines of the log on the screen. Information lines are kept only while it is shown.</summary>
public sealed class DebugCatcher : Component
{
    private const int MostLines = 40;

    /// <summary>Object beneath which the log's lines go; information lines are kept only while it is shown.</summary>
    [Authored] private SceneObject _parent = null!;
    /// <summary>Line made for each line of the log.</summary>
    [Authored] private UiText _template = null!;
    /// <summary>Scroll area that keeps the newest line in view.</summary>
    [Authored] private UiScrollArea _scrollBar = null!;

    // Messages come from any thread, and wait here until the console is shown.
    private readonly Queue<(ELogLevel Level, string Message)> _pending = new();
    private readonly Queue<UiText> _logs = new();
    private bool _madeLogVerbose;

    protected override void OnCreate() => Log.MessageLogged += OnLogMessage;

    protected override void OnDestroy()
    {
        Log.MessageLogged -= OnLogMessage;
        SetVerbose(false);
    }

    protected override void OnUpdate()
    {
        SetVerbose(_parent.IsLive);
        while (_parent.IsLive && TakePending() is var (level, message))
            AddLine(level, message);
    }

    private static string HeadOf(ELogLevel level) => level switch
    {
        ELogLevel.Error => "<color=red>Error</color>: ",
        ELogLevel.Warning => "<color=yellow>Warning</color>: ",
        _ => "<color=white>Log</color>: ",
    };

    private void SetVerbose(bool wanted)
    {
        if (wanted ? !Log.IsVerbose : _madeLogVerbose)
            Log.IsVerbose = _madeLogVerbose = wanted;
    }

    private void OnLogMessage(ELogLevel level, string message)
    {
        lock (_pending)
        {
            _pending.Enqueue((level, message));
            if (_pending.Count > MostLines)
                _pending.Dequeue();
        }
    }

    private (ELogLevel, string)? TakePending()
    {
        lock (_pending)
        {
            return _pending.Count > 0 ? _pending.Dequeue() : null;
        }
    }

    private void AddLine(ELogLevel level, string message)
    {
        UiText line = _template.CreateCopy(_parent);
        line.Text = HeadOf(level) + message.Split(['\r', '\n'], 2)[0];
        _logs.Enqueue(line);
        if (_logs.Count > MostLines)
            _logs.Dequeue().Owner.Destroy();
        _scrollBar.Value = 0f;
    }
}
