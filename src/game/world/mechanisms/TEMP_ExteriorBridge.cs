namespace Umbrawake.World;

/// <summary>A drawbridge that comes down for a player who carries its key.</summary>
public sealed class TEMP_ExteriorBridge : Component
{
    private const float RaisedAngle = 90f;

    /// <summary>Area whose entry lowers the bridge when the hero has the key.</summary>
    [Authored] private PlayerTrigger _trigger = null!;
    /// <summary>Item that lowers the bridge.</summary>
    [Authored] private PlayerItemBaseSO? _requiredKey;
    /// <summary>Pivot about which the bridge swings down.</summary>
    [Authored] private SceneObject _rotationPoint = null!;
    /// <summary>Seconds that the bridge takes to come down.</summary>
    [Authored] private float _animDuration = 3f;
    /// <summary>Sound of the bridge coming down.</summary>
    [Authored, SoundId] private string _lowerSoundID = "";

    /// <summary>The lesson on the missing key, which has nothing more to say once the bridge is down.</summary>
    [Authored] private WorldspaceHint? _hint;

    private bool _lowered;

    private bool HasKey => _requiredKey is not null && PlayerInventory.IsItemOwned(_requiredKey);

    protected override void OnCreate()
    {
        _trigger.OnPlayerEnter += OnPlayerEnter;
        _lowered = HasKey;
    }

    protected override void OnEnable()
    {
        _rotationPoint.LocalRotation = _lowered ? 0f : RaisedAngle;
        if (_lowered)
            _hint?.Complete();
    }

    protected override void OnDestroy() => _trigger.OnPlayerEnter -= OnPlayerEnter;

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        if (!_lowered && HasKey)
            StartRoutine(CLower());
    }

    private IEnumerator<Wait> CLower()
    {
        _lowered = true;
        _hint?.Complete();
        Audio.PlayAt(_lowerSoundID, Position);
        foreach (float progress in Clock.Game.Over(_animDuration))
        {
            _rotationPoint.LocalRotation = MathUtil.Lerp(RaisedAngle, 0f, progress);
            yield return Wait.Frame;
        }

        _rotationPoint.LocalRotation = 0f;
    }
}
