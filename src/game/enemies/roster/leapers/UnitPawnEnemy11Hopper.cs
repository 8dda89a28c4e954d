namespace Umbrawake.Enemies;

/// <summary>A leaper that wheezes as it runs.</summary>
public sealed class UnitPawnEnemy11Hopper : UnitPawnLeaper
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
