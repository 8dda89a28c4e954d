namespace Umbrawake.World;

/// <summary>Teaches the gauntlet or the long dash.</summary>
public sealed class AbilityPickup : Pickup
{
    /// <summary>Whether it teaches the gauntlet slide.</summary>
    [Authored] private bool _isGauntlet;
    /// <summary>Whether it teaches the long dash.</summary>
    [Authored] private bool _isLongDash;

    protected override bool IsSpent => SavesHandler.ActiveSave.PlayerData is var known
        && ((_isGauntlet && known.Upgrade_Gauntlet) || (_isLongDash && known.Upgrade_LongDash));

    protected override void Collect()
    {
        if (_isGauntlet)
            PlayerPawn.UnlockGauntlet();
        if (_isLongDash)
            PlayerPawn.UnlockLongDash();
    }
}
