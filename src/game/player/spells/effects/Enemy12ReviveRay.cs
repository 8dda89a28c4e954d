namespace Umbrawake.Player;

/// <summary>The ray with which the Priest, or the hero, raises the dead of an enemy grave.</summary>
public sealed class Enemy12ReviveRay : GraveRay
{
    /// <summary>Seconds before the ray raises the grave's dead.</summary>
    [Authored] private float _reviveDelay = 0.3f;
    /// <summary>Most seconds added at random to that delay, so that several rays do not land at once.</summary>
    [Authored] private float _reviveDelayRandomAdd = 0.5f;
    /// <summary>Sound played at the grave when the ray reaches it.</summary>
    [Authored, SoundId] private string _healSoundID = "";
    /// <summary>Whether the raised dead fight for the hero.</summary>
    [Authored] private bool _spawnFriendlies;

    public void Init(UnitPawn parentUnit, UnitSpawnerGrave targetGrave)
    {
        Connect(parentUnit, targetGrave, _reviveDelay + Rng.Range(0f, _reviveDelayRandomAdd));
        Audio.PlayAt(_healSoundID, targetGrave.Position);
    }

    protected override void ActOn(UnitSpawnerGrave grave) => grave.Spawn(_spawnFriendlies);
}
