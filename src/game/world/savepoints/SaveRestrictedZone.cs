namespace Umbrawake.World;

/// <summary>Blocks saving while the player stands in it; with a flag, only while that flag is true.</summary>
public sealed class SaveRestrictedZone : PlayerTriggerListener
{
    /// <summary>Area in which the hero cannot save.</summary>
    [Authored] private PlayerTrigger _trigger = null!;
    /// <summary>Flag that must be true for the area to bar saving; always when empty.</summary>
    [Authored, GlobalFlag] private string _flagCheck = "";

    private FlagsContainer? _watchedFlags;
    private bool _activated;

    /// <summary>Whether the zone holds saving back now, with the hero inside it.</summary>
    public bool IsBarring => _activated;

    private bool IsValidated => _flagCheck == "" || WorldFlags.IsTrue(_flagCheck);

    protected override PlayerTrigger ListenedTrigger => _trigger;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Leave();
    }

    protected override void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        SetActivated(IsValidated);
        if (_flagCheck == "" || _watchedFlags is not null)
            return;

        _watchedFlags = SavesHandler.ActiveSave.GlobalFlags;
        _watchedFlags.OnFlagUpdate += OnFlagUpdate;
    }

    protected override void OnPlayerExit(PlayerTrigger trigger, PlayerController player) => Leave();

    private void OnFlagUpdate(SFlag flag)
    {
        if (flag.Key == _flagCheck)
            SetActivated(IsValidated);
    }

    private void Leave()
    {
        SetActivated(false);
        _watchedFlags?.OnFlagUpdate -= OnFlagUpdate;
        _watchedFlags = null;
    }

    private void SetActivated(bool activated)
    {
        if (activated == _activated)
            return;

        _activated = activated;
        Log.Info($"Save Restricted area {(activated ? "activating" : "deactivating")}: {Owner.Name}");
        if (activated)
            SceneController.Current?.SaveRestrictionRetain();
        else
            SceneController.Current?.SaveRestrictionRelease();
    }
}
