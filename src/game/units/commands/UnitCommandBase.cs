namespace Umbrawake.Units;

/// <summary>
/// One order for a unit. Its controller ends it: with success once it is complete, or by aborting it for another.
/// </summary>
public abstract class UnitCommandBase(UnitController target)
{
    protected readonly UnitController _target = target;

    /// <summary>The unit that obeys it.</summary>
    public UnitController Target => _target;

    public event Action? OnSuccess;
    public event Action? OnAbort;

    public virtual void Abort() => OnAbort?.Invoke();

    public virtual void SuccessStop() => OnSuccess?.Invoke();

    public abstract bool ValidateCompleted();

    public abstract void Action();
}
