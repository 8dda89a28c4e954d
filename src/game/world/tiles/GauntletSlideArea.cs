namespace Umbrawake.World;

/// <summary>A stretch of wall on which the gauntlet can slide.</summary>
public sealed class GauntletSlideArea : Component
{
    /// <summary>Area along the grip wall in which the gauntlet can slide.</summary>
    [Authored] private PlayerTrigger _trigger = null!;

    protected override void OnCreate()
    {
        _trigger.OnPlayerEnter += OnPlayerEnter;
        _trigger.OnPlayerExit += OnPlayerExit;
    }

    protected override void OnDestroy()
    {
        _trigger.OnPlayerEnter -= OnPlayerEnter;
        _trigger.OnPlayerExit -= OnPlayerExit;
    }

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player) =>
        player.PlayerPawn.SetGauntletSlidingAreaAvailable(this);

    private void OnPlayerExit(PlayerTrigger trigger, PlayerController player) =>
        player.PlayerPawn.SetGauntletSlidingAreaAvailable(null);
}
