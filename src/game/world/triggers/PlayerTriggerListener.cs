namespace Umbrawake.World;

/// <summary>Something that follows the player into and out of a trigger of its own, from its creation to its destruction.</summary>
public abstract class PlayerTriggerListener : Component
{
    /// <summary>The authored trigger; each kind keeps the field name that its content already uses.</summary>
    protected abstract PlayerTrigger ListenedTrigger { get; }

    protected override void OnCreate()
    {
        ListenedTrigger.OnPlayerEnter += OnPlayerEnter;
        ListenedTrigger.OnPlayerExit += OnPlayerExit;
    }

    protected override void OnDestroy()
    {
        ListenedTrigger.OnPlayerEnter -= OnPlayerEnter;
        ListenedTrigger.OnPlayerExit -= OnPlayerExit;
    }

    protected abstract void OnPlayerEnter(PlayerTrigger trigger, PlayerController player);

    protected abstract void OnPlayerExit(PlayerTrigger trigger, PlayerController player);
}
