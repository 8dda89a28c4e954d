namespace Umbrawake.World;

/// <summary>A stretch of wall on which the gauntlet can slide.</summary>
public sealed class GauntletSlideArea : PlayerTriggerListener
{
    /// <summary>Area along the grip wall in which the gauntlet can slide.</summary>
    [Authored] private PlayerTrigger _trigger = null!;

    protected override PlayerTrigger ListenedTrigger => _trigger;

    protected override void OnPlayerEnter(PlayerTrigger trigger, PlayerController player) =>
        player.PlayerPawn.SetGauntletSlidingAreaAvailable(this);

    protected override void OnPlayerExit(PlayerTrigger trigger, PlayerController player) =>
        player.PlayerPawn.SetGauntletSlidingAreaAvailable(null);
}
