namespace Umbrawake.Presentation;

/// <summary>Moves a boss fight's music from loop to loop as the fight changes stage. The last transition is the ending.</summary>
public sealed class MusicPlayHorizontal : Component
{
    /// <summary>Loop of the fight's first stage.</summary>
    [Authored, SoundId] private string _firstLayerID = "";
    /// <summary>Sound played once over the first loop's start; none when empty.</summary>
    [Authored, SoundId] private string _firstLayerOptionalIntro = "";
    /// <summary>Moves from loop to loop, one for each new stage; the last is the ending.</summary>
    [Authored] private TransitionProperties[] _transitions = [];
    /// <summary>Seconds over which the extra layers of a stage fade in and out.</summary>
    [Authored] private float _additionalLayersFadeTime = 2f;

    private readonly List<Sound> _additionalLayerObjects = [];
    private int _currentLayer;
    private int _currentAdditionalLayer;
    private int _transitionsBegun;
    private Sound? _loopObject;
    private Routine? _transitionRoutine;

    /// <summary>The index of the next transition.</summary>
    public int CurrentLayer => _currentLayer;

    public void StartMusic()
    {
        _currentLayer = 0;
        _loopObject?.Stop();
        _loopObject = Audio.PlayOn(_firstLayerID, Owner);
        Audio.PlayOn(_firstLayerOptionalIntro, Owner);
    }

    public void TransitionToNext()
    {
        if (BeginTransition(nameof(TransitionToNext)))
            _currentLayer++;
    }

    public void EndMusic()
    {
        _currentLayer = _transitions.Length - 1;
        BeginTransition(nameof(EndMusic));
    }

    /// <summary>Brings in the next of the silent layers that the last transition started.</summary>
    public void ApplyAdditionalLayer()
    {
        if (_currentAdditionalLayer >= _additionalLayerObjects.Count)
        {
            Log.Warning($"MusicPlayHorizontal::ApplyAdditionalLayer() - there is no layer {_currentAdditionalLayer}");
            return;
        }

        Sound layer = _additionalLayerObjects[_currentAdditionalLayer++];
        layer.Volume = layer.Item.Volume;
        layer.FadeIn(_additionalLayersFadeTime);
    }

    private bool BeginTransition(string operation)
    {
        if (_currentLayer < 0 || _currentLayer >= _transitions.Length)
        {
            Log.Warning($"MusicPlayHorizontal::{operation}() - there is no transition {_currentLayer}");
            return false;
        }

        if (_transitionRoutine is { IsRunning: true })
            Log.Warning($"MusicPlayHorizontal::{operation}() - previous transition didn't end yet!");
        _transitionRoutine = StartRoutine(CTransition(_transitions[_currentLayer]));
        return true;
    }

    private IEnumerator<Wait> CTransition(TransitionProperties transition)
    {
        int number = ++_transitionsBegun;
        Log.Info($"transition; time now: {Clock.Real.Time} -> {Clock.Real.Time + transition.NextLoopStartDelayTime}");
        Audio.PlayOn(transition.TransitionID, Owner);
        _loopObject?.FadeOut(transition.PreviousLoopFadeoutDuration, transition.PreviousLoopFadeoutDelay);
        foreach (Sound layer in _additionalLayerObjects)
            layer.FadeOut(_additionalLayersFadeTime);
        _additionalLayerObjects.Clear();

        yield return Wait.RealSeconds(transition.NextLoopStartDelayTime);

        // A later transition has already done its fading, so nothing would ever end a loop started now.
        if (number != _transitionsBegun)
            yield break;

        _loopObject = Audio.PlayOn(transition.NextLoopID, Owner) ?? _loopObject;
        foreach (string id in transition.AdditionalLayers)
        {
            if (Audio.PlayOn(id, Owner, volume: 0f) is { } layer)
                _additionalLayerObjects.Add(layer);
        }

        _currentAdditionalLayer = 0;
    }

    /// <summary>One change of stage. Times are real seconds.</summary>
    public sealed class TransitionProperties
    {
        /// <summary>Sound that bridges the two loops.</summary>
        [SoundId] public string TransitionID = "";
        /// <summary>Loop of the new stage.</summary>
        [SoundId] public string NextLoopID = "";
        /// <summary>Seconds of real time from the bridge to the new loop.</summary>
        public float NextLoopStartDelayTime;
        /// <summary>Seconds over which the old loop fades out.</summary>
        public float PreviousLoopFadeoutDuration;
        /// <summary>Seconds before the old loop begins to fade.</summary>
        public float PreviousLoopFadeoutDelay;
        /// <summary>Layers that play with the new loop.</summary>
        [SoundId] public string[] AdditionalLayers = [];
    }
}
