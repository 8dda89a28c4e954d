namespace Umbrawake.DevTools;

/// <summary>Logs a line when an animator enters its state, and another when it leaves.</summary>
public sealed class StateMachineDebugLog : StateBehaviour
{
    [Authored] private string _onStateEnterLog = "";
    [Authored] private string _onStateExitLog = "";

    public override void OnStateEnter(Animator animator) => Say(_onStateEnterLog);

    public override void OnStateExit(Animator animator) => Say(_onStateExitLog);

    private static void Say(string line)
    {
        if (line != "")
            Log.Info(line);
    }
}
