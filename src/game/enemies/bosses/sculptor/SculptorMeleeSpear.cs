namespace Umbrawake.Enemies;

/// <summary>
/// The Sculptor's own spear once he has landed. It keeps its point on the hero, and stabs when he comes close, at most once in
/// its cooldown.
/// </summary>
public sealed class SculptorMeleeSpear : Component
{
    /// <summary>Seconds from one stab, or from the spear being taken up, to the next.</summary>
    [Authored] private float _cooldown = 7f;
    /// <summary>Units from the spear to the hero within which it stabs.</summary>
    [Authored] private float _triggerRange = 1.5f;
    /// <summary>Seconds a stab takes.</summary>
    [Authored] private float _attackAnimDuration = 1f;
    /// <summary>How far along its shaft the point is thrust, in units, over the stab's share of its time.</summary>
    [Authored] private Curve _attackCurve = Curve.Empty;
    /// <summary>Share of the stab's time at which its hitbox comes on.</summary>
    [Authored] private float _attackTimeInCurve = 0.6f;
    /// <summary>Share of the stab's time for which the hitbox stays on.</summary>
    [Authored] private float _damagerEnabledTime = 0.1f;
    /// <summary>Shares of the stab's time between which the spear stops following the hero.</summary>
    [Authored] private Vector2 _haltAimRange = new(0.2f, 1f);
    /// <summary>Share of the stab's time at which it glints.</summary>
    [Authored] private float _anticipTime = 0.5f;
    /// <summary>What the stab moves along the shaft.</summary>
    [Authored] private SceneObject _translateTarget = null!;
    /// <summary>Its hitbox.</summary>
    [Authored] private SceneObject _damager = null!;
    /// <summary>Its glint, kept upright.</summary>
    [Authored] private SceneObject _anticipFX = null!;
    /// <summary>Heard as it glints.</summary>
    [Authored, SoundId] private string _attackSoundID = "";

    private PlayerController? _player;
    private float _lastAttackTimestamp;
    private Routine? _attackRoutine;
    private bool _shouldHaltAim;

    public bool IsStabbing => _attackRoutine is { IsRunning: true };

    protected override void OnEnable()
    {
        _player = SceneController.Current?.Player;
        _lastAttackTimestamp = Clock.Game.Time;
        _damager.SetActive(false);
        _anticipFX.SetActive(false);
    }

    protected override void OnDisable()
    {
        StopRoutine(ref _attackRoutine);
        _shouldHaltAim = false;
        _translateTarget.LocalPosition = Vector2.Zero;
        _damager.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (_player.IfExists() is not { } player)
            return;

        Vector2 aim = player.BehaviourRaycastTarget.Position;
        if (!_shouldHaltAim)
        {
            Vector2 way = aim - Position;
            if (way.LengthSquared() > 0f)
                Owner.Rotation = MathF.Atan2(-way.X, way.Y) * 180f / MathF.PI;
        }
        if (_anticipFX.IsActive)
            _anticipFX.Rotation = 0f;

        if (!IsStabbing && Clock.Game.Time > _lastAttackTimestamp + _cooldown && Vector2.Distance(aim, Position) < _triggerRange)
            _attackRoutine = StartRoutine(CStab());
    }

    private IEnumerator<Wait> CStab()
    {
        bool hasGlinted = false;
        float start = Clock.Game.Time;
        while (true)
        {
            float t = _attackAnimDuration <= 0f ? 1f : MathUtil.Clamp01((Clock.Game.Time - start) / _attackAnimDuration);
            _translateTarget.LocalPosition = new Vector2(0f, _attackCurve.Evaluate(t));
            _damager.SetActive(t > _attackTimeInCurve && t < _attackTimeInCurve + _damagerEnabledTime);
            _shouldHaltAim = t > _haltAimRange.X && t < _haltAimRange.Y;
            if (!hasGlinted && t > _anticipTime)
            {
                hasGlinted = true;
                _anticipFX.SetActive(false);
                _anticipFX.SetActive(true);
                _anticipFX.Rotation = 0f;
                Audio.PlayOn(_attackSoundID, Owner);
            }
            if (t >= 1f)
                break;
            yield return Wait.Frame;
        }

        _translateTarget.LocalPosition = Vector2.Zero;
        _damager.SetActive(false);
        _lastAttackTimestamp = Clock.Game.Time;
        _shouldHaltAim = false;
        _attackRoutine = null;
    }
}
