namespace Umbrawake.World;

/// <summary>A platform that crumbles soon after something stands on it, and may come back.</summary>
public sealed class PlatformTimed : Component
{
    /// <summary>Sensor that tells when the hero steps on it.</summary>
    [Authored] private SteppedOnIndicator _stepIndicator = null!;
    /// <summary>Seconds after he steps on it before it crumbles.</summary>
    [Authored] private float _destroyTime = 0.5f;

    /// <summary>Seconds from vanishing until it is whole again; below 0 it stays gone.</summary>
    [Authored] private float _respawnTime = -1f;
    /// <summary>Parts switched off while it is gone: its solid and pictures.</summary>
    [Authored] private SceneObject[] _objectsToDisable = [];
    /// <summary>Particles that show between the step and the crumbling.</summary>
    [Authored] private SceneObject _particlesToEnableWhileWaiting = null!;
    /// <summary>Animation of it coming back, whose length is part of the respawn time.</summary>
    [Authored] private SpritesheetController _appearBody = null!;
    /// <summary>Effect shown as it comes back.</summary>
    [Authored] private SpritesheetController _appearFX = null!;
    /// <summary>Animation of it crumbling.</summary>
    [Authored] private SpritesheetController _disappearBody = null!;
    /// <summary>Sound of it coming back.</summary>
    [Authored, SoundId] private string _appearSoundID = "";
    /// <summary>Sound of it crumbling.</summary>
    [Authored, SoundId] private string _dissappearSoundID = "";

    private bool _dissapeared;
    private float _appearAnimTime;
    private Routine? _crumbling;

    protected override void OnCreate()
    {
        _stepIndicator.OnStepEnter += OnSteppedOn;
        _appearAnimTime = _appearBody.Interval * _appearBody.FrameCount;
    }

    // Streaming can switch the chunk off mid-crumble, which ends the routine without a word.
    protected override void OnEnable()
    {
        if (_crumbling is { IsRunning: false })
            BecomeWhole();
    }

    protected override void OnDestroy() => _stepIndicator.OnStepEnter -= OnSteppedOn;

    private void OnSteppedOn()
    {
        if (!_dissapeared)
            _crumbling = StartRoutine(CCrumble());
    }

    private IEnumerator<Wait> CCrumble()
    {
        _dissapeared = true;
        _particlesToEnableWhileWaiting.SetActive(true);
        yield return Wait.Seconds(_destroyTime);

        SetBodyActive(false);
        _disappearBody.Owner.SetActive(true);
        Audio.PlayAt(_dissappearSoundID, Position);
        if (_respawnTime < 0f)
        {
            _crumbling = null;
            yield break;
        }

        yield return Wait.Seconds(_respawnTime - _appearAnimTime);
        _appearBody.Owner.SetActive(true);
        _appearFX.Owner.SetActive(true);
        Audio.PlayAt(_appearSoundID, Position);
        yield return Wait.Seconds(_appearAnimTime);
        BecomeWhole();
    }

    private void BecomeWhole()
    {
        _particlesToEnableWhileWaiting.SetActive(false);
        _appearBody.Owner.SetActive(false);
        SetBodyActive(true);
        (_dissapeared, _crumbling) = (false, null);
    }

    private void SetBodyActive(bool isActive)
    {
        foreach (SceneObject part in _objectsToDisable)
            part.SetActive(isActive);
    }
}
