namespace Umbrawake.Enemies;

/// <summary>Pants as it runs.</summary>
public sealed class UnitPawnEnemy10Ghoul : UnitPawn
{
    /// <summary>Sound looped while it runs.</summary>
    [Authored, SoundId] private string _chaseSoundID = "";

    private SoundLoop _chaseSound;

    protected override void OnPhaseChanged(EAnimationPhase phase, bool isOn)
    {
        if (phase == EAnimationPhase.Running)
            _chaseSound.Set(isOn, _chaseSoundID, Owner);
    }
}
