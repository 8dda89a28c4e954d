namespace Umbrawake.Presentation;

/// <summary>A unit's sounds by type. An entry can be tied to an animation phase, and then ends with it.</summary>
public sealed class SoundHelper : Component
{
    /// <summary>Sounds of each kind of moment in the unit's life, such as being hurt, each a set of layers.</summary>
    [Authored] private SoundCollection[] _soundCollection = [];
    /// <summary>Animator driver whose phases start and stop the linked sounds.</summary>
    [Authored] private UnitAnimatorController? _animatorController;

    private readonly Dictionary<EAnimationPhase, List<Sound>> _activeSounds = [];

    public enum ESoundType
    {
        Attack0, Attack1, Attack2, Hurt, Death, Footstep, StunLoop, Custom00, Custom01, Custom02, Idle, Running,
        Custom03, Custom04, Custom05, Custom06, Custom07, Custom08, Custom09, Custom10, Custom11,
        Custom12, Custom13, Custom14, Custom15, Custom16, Custom17, Custom18, Custom19, Custom20,
        GildedArmorExplode,
    }

    public void PlaySoundLayerThisPosition(ESoundType soundType) => PlayFirstOf(soundType, attached: false);

    public void PlaySoundLayerThisTransform(ESoundType soundType) => PlayFirstOf(soundType, attached: true);

    public void PlaySound(string soundID) => Audio.Play(soundID);

    public void PlaySoundThisPosition(string soundID) => Audio.PlayAt(soundID, Position);

    public void PlaySoundThisTransform(string soundID) => Audio.PlayOn(soundID, Owner);

    protected override void OnCreate() => _animatorController?.OnPhaseStateChangedAction += OnPhaseStateChanged;

    protected override void OnDestroy() => _animatorController?.OnPhaseStateChangedAction -= OnPhaseStateChanged;

    private void PlayFirstOf(ESoundType soundType, bool attached)
    {
        foreach (SoundCollection entry in _soundCollection)
        {
            if (entry.SoundType != soundType)
                continue;

            Play(entry, attached, entry.PhaseLinkStopOnly ? entry.AnimationPhaseLink : EAnimationPhase.None);
            return;
        }
    }

    private void Play(SoundCollection entry, bool attached, EAnimationPhase endsWith)
    {
        foreach (string id in entry.LayerIDs)
        {
            Sound? sound = attached ? Audio.PlayOn(id, Owner) : Audio.PlayAt(id, Position);
            if (sound is null || endsWith == EAnimationPhase.None)
                continue;

            // Earlier sounds of the phase stay listed while they play: a forgotten loop could never be stopped.
            if (!_activeSounds.TryGetValue(endsWith, out List<Sound>? sounds))
                _activeSounds[endsWith] = sounds = [];
            sounds.RemoveAll(static earlier => !earlier.IsPlaying);
            sounds.Add(sound);
        }
    }

    private void OnPhaseStateChanged(EAnimationPhase phase, bool isOn)
    {
        if (!isOn)
        {
            StopSoundsOf(phase);
            return;
        }

        foreach (SoundCollection entry in _soundCollection)
        {
            if (!entry.PhaseLinkStopOnly && entry.AnimationPhaseLink == phase && phase != EAnimationPhase.None)
                Play(entry, attached: true, phase);
        }
    }

    private void StopSoundsOf(EAnimationPhase phase)
    {
        if (!_activeSounds.TryGetValue(phase, out List<Sound>? sounds))
            return;

        foreach (Sound sound in sounds)
            sound.Stop();
        sounds.Clear();
    }

    /// <summary>Sounds that play together.</summary>
    public sealed class SoundCollection
    {
        /// <summary>Kind of moment that plays these sounds.</summary>
        public ESoundType SoundType;
        /// <summary>Sounds played together.</summary>
        [SoundId] public string[] LayerIDs = [];
        /// <summary>Phase of the unit's animation whose start plays them and whose end stops them.</summary>
        public EAnimationPhase AnimationPhaseLink;

        /// <summary>The phase only ends the sounds; otherwise it also starts them.</summary>
        public bool PhaseLinkStopOnly;
    }
}
