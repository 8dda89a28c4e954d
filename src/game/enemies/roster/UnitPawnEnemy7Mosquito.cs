namespace Umbrawake.Enemies;

/// <summary>A flyer whose whine rises when it hunts.</summary>
public sealed class UnitPawnEnemy7Mosquito : UnitPawnAirborne
{
    /// <summary>Sound looped while it flies and does not hunt.</summary>
    [Authored, SoundId] private string _flySimpleSoundID = "";
    /// <summary>Sound looped in place of that while it hunts.</summary>
    [Authored, SoundId] private string _flyAggroSoundID = "";

    private SoundLoop _flySound;

    public override bool IsEngagedWithPlayer
    {
        set
        {
            bool hasChanged = value != IsEngagedWithPlayer;
            base.IsEngagedWithPlayer = value;
            if (!hasChanged || !_flySound.IsOn)
                return;

            _flySound.Stop();
            _flySound.Set(true, value ? _flyAggroSoundID : _flySimpleSoundID, Owner);
        }
    }

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        _flySound.Stop();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _flySound.Set(!IsDead, _flySimpleSoundID, Owner);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _flySound.Stop();
    }
}
