namespace Umbrawake.Enemies;

/// <summary>A duellist, who groans for as long as he reels.</summary>
public sealed class UnitPawnEnemy21Fencer : UnitPawn
{
    /// <summary>Sounds played on him when he is stunned, cut off when the stun ends.</summary>
    [Authored, SoundId] private string[] _stunSoundIDs = [];

    private readonly List<Sound?> _stunObjects = [];

    protected override void OnPhaseChanged(EAnimationPhase phase, bool isOn)
    {
        if (phase != EAnimationPhase.Stunned)
            return;

        _stunObjects.ForEach(sound => sound?.Stop());
        _stunObjects.Clear();
        if (isOn)
            _stunObjects.AddRange(_stunSoundIDs.Select(id => Audio.PlayOn(id, Owner)));
    }
}
