namespace BehaviourStateMachine;

/// <summary>An interval action that gives its unit a command, and is complete when one that it gave in this visit succeeds.</summary>
public abstract class StateActionCommand : StateActionInterval
{
    private readonly Action _onSuccess;
    private readonly Action _onAbort;
    private UnitCommandBase? _command;

    protected StateActionCommand() => (_onSuccess, _onAbort) = (() => OnCommandEnded(true), () => OnCommandEnded(false));

    protected bool HasSucceeded { get; set; }

    public override void Reset()
    {
        base.Reset();
        StopListening();
        HasSucceeded = false;
    }

    protected override void ValidateIsCompleted() => IsCompleted = HasSucceeded;

    protected void Give(UnitController unit, UnitCommandBase command)
    {
        StopListening();
        _command = command;
        command.OnSuccess += _onSuccess;
        command.OnAbort += _onAbort;
        unit.SetCommand(command);
    }

    protected virtual void OnCommandEnded(bool succeeded) => HasSucceeded |= succeeded;

    /// <summary>
    /// The command that this copy of the action gives its unit, made once: the action aims it anew before each giving, and
    /// the unit goes on with it as with a new one.
    /// </summary>
    protected static T Command<T>(ref T? command, UnitController unit, Func<UnitController, T> make) where T : UnitCommandBase
    {
        if (command?.Target != unit)
            command = make(unit);
        return command;
    }

    // A command can outlive the visit that gave it, and its end must not count for the next one.
    private void StopListening()
    {
        _command?.OnSuccess -= _onSuccess;
        _command?.OnAbort -= _onAbort;
        _command = null;
    }
}
