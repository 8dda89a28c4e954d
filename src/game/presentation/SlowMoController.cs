namespace Umbrawake.Presentation;

/// <summary>Owns the time scale: the pause, slow motions and hit freezes, all of which run on real time.</summary>
[CallbackOrder(Order)]
public sealed class SlowMoController : Singleton<SlowMoController>
{
    /// <summary>Last, so that a hit from anywhere in a frame already holds the next one.</summary>
    private const int Order = 1000;

    /// <summary>Keeps the player from falling through ground that has not been streamed in yet.</summary>
    private const float NoGroundTimeScale = 0.01f;

    // The frame step reads these itself, so each counts exactly once a frame and a freeze cannot flicker.
    private readonly List<Slowmo> _running = [];

    /// <summary>Time scale while the developer menu's slow motion is on, as a share of ordinary speed.</summary>
    [Authored] private float _debugSlowmo = 0.2f;
    /// <summary>Time scale while the developer menu's fast forward is on, as a multiple of ordinary speed.</summary>
    [Authored] private float _debugFastForward = 3f;
    /// <summary>Whether the developer's slow motion is on.</summary>
    [Authored] private bool _slowMoDebug;
    /// <summary>Whether the developer's fast forward is on.</summary>
    [Authored] private bool _fastForwardDebug;

    private bool _isPause;
    private PlayerController? _player;

    public PlayerController? Player => _player.Exists() ? _player : _player = SceneController.Current?.Player.IfExists();

    private static GenericSettingsSO Presets => AssetDatabaseSO.Instance.GenericSettings;

    private bool IsPlayerOffTheMap =>
        Player is { } player && SceneStreamerController.Current?.GetIsPointInEnabledCollisionScene(player.Position) == false;

    public void SetPause(bool pause) => _isPause = pause;

    /// <summary>Scales time by a curve for some real seconds. Slow motions that overlap multiply.</summary>
    public void ApplySlowmo(Curve curve, float duration)
    {
        if (duration > 0f)
            _running.Add(new Slowmo(curve, Clock.Real.Over(duration)));
    }

    public void ApplyFreeze(float duration) => ApplySlowmo(Curve.Empty, duration);

    public void ApplyRegularAttackSlowmo() =>
        ApplySlowmo(Presets.RegularAttackSlowmotionCurve, Presets.RegularAttackSlowmotionDuration);

    public void ApplyCritSlowmo() => ApplySlowmo(Presets.CritSlowmotionCurve, Presets.CritSlowmotionDuration);

    public void ApplyGibsSlowmo() => ApplySlowmo(Presets.GibsSlowmotionCurve, Presets.GibsSlowmotionDuration);

    public void ApplyGildedArmorBreakSlowmo() =>
        ApplySlowmo(Presets.GildedArmorBreakSlowmoCurve, Presets.GildedArmorBreakSlowmoDuration);

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnDestroy() => Clock.TimeScale = 1f;

    protected override void OnLateUpdate()
    {
        _running.RemoveAll(static slowmo => !slowmo.Progress.MoveNext());
        float product = 1f;
        foreach (Slowmo slowmo in _running)
            product *= slowmo.Curve.Evaluate(slowmo.Progress.Current);

        Clock.TimeScale = IsPlayerOffTheMap ? NoGroundTimeScale
            : _isPause ? 0f
            : _fastForwardDebug ? _debugFastForward
            : _slowMoDebug ? _debugSlowmo
            : product;
    }

    private readonly record struct Slowmo(Curve Curve, Clock.Progress Progress);
}
