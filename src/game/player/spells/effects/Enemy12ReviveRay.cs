namespace Umbrawake.Player;

/// <summary>The ray with which the Priest, or the hero, raises the dead of an enemy grave.</summary>
public sealed class Enemy12ReviveRay : GraveRay
{
    [Authored] private float _reviveDelay = 0.3f;
    [Authored] private float _reviveDelayRandomAdd = 0.5f;
    [Authored, SoundId] private string _healSoundID = "";
    [Authored] private bool _spawnFriendlies;

    public void Init(UnitPawn parentUnit, UnitSpawnerGrave targetGrave)
    {
        Connect(parentUnit, targetGrave, _reviveDelay + Rng.Range(0f, _reviveDelayRandomAdd));
        Audio.PlayAt(_healSoundID, targetGrave.Position);
    }

    protected override void ActOn(UnitSpawnerGrave grave) => grave.Spawn(_spawnFriendlies);
}
