namespace BehaviourStateMachine;

/// <summary>A named number that a behaviour's actions and queries share with the unit's own code.</summary>
public sealed class BehaviourFlag(string key)
{
    public string Key { get; } = key;

    public float Value { get; set; }
}
