namespace Umbrawake.Engine;

/// <summary>Waits for the player to press a control, and binds it. Several may wait for the same press.</summary>
/// <param name="bindingIndex">Which of the action's bindings to change; without one, its first plain binding.</param>
public sealed class Rebinding(BoundAction action, int? bindingIndex = null)
{
    private static readonly List<Rebinding> _waiting = [];

    /// <summary>When there are any, only controls that match one of these patterns are taken.</summary>
    public IReadOnlyList<string> Include { get; init; } = [];

    /// <summary>Patterns such as <c>&lt;Mouse&gt;</c>, <c>&lt;Keyboard&gt;/escape</c> or <c>*/dpad/*</c>.</summary>
    public IReadOnlyList<string> Exclude { get; init; } = [];

    /// <summary>The control that gives up, even if it is excluded.</summary>
    public string? CancelPath { get; init; }

    /// <summary>Takes the pressed control's path in place of the binding.</summary>
    public Action<string>? Apply { get; init; }

    /// <summary>Called once, when a control has been bound or the wait was cancelled.</summary>
    public Action<Rebinding>? Ended { get; init; }

    public bool IsWaiting => _waiting.Contains(this);

    public Rebinding Start()
    {
        _waiting.Add(this);
        return this;
    }

    public void Cancel() => End(null);

    internal static void Offer(InputDevice device, int control)
    {
        if (_waiting.Count == 0)
            return;

        bool Matches(string pattern) => ControlPath.Matches(pattern, device, control);

        foreach (Rebinding wait in _waiting.ToArray())
        {
            if (wait.CancelPath is not null && Matches(wait.CancelPath))
                wait.Cancel();
            else if ((wait.Include.Count == 0 || wait.Include.Any(Matches)) && !wait.Exclude.Any(Matches))
                wait.End(ControlPath.Of(device, control));
        }
    }

    private void End(string? path)
    {
        if (!_waiting.Remove(this))
            return;

        try
        {
            if (path is not null)
                (Apply ?? Override)(path);
            Ended?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Override(string path)
    {
        Binding binding = bindingIndex is int index ? action.Bindings[index] : action.Bindings.First(one => !one.IsComposite);
        binding.OverridePath = path;
    }

    [ResetOnBoot]
    private static void Reset() => _waiting.Clear();
}
