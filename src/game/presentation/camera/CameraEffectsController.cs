namespace Umbrawake.Presentation;

/// <summary>Tints the whole picture red for a moment when the player is hurt.</summary>
public sealed class CameraEffectsController : Component
{
    private const string RedMultiplier = "_RedMultiplier";

    /// <summary>Shader of the full-screen pass that reddens the picture.</summary>
    [Authored] private Shader _cameraShader = Shader.Sprite;
    /// <summary>Redness of the picture after the hero is hurt, as a share of 1, over its seconds.</summary>
    [Authored] private Curve _hurtAnim = Curve.One;
    /// <summary>Seconds that the redness lasts.</summary>
    [Authored] private float _hurtAnimDuration = 1f;

    private Material? _camMaterial;
    private PlayerController? _player;
    private Routine? _hurt;

    public void SetRedMultiplier(float saturation)
    {
        if (_camMaterial is null)
            return;
        _camMaterial.SetFloat(RedMultiplier, saturation);

        // At 1 the shader changes nothing, and the plain copy is cheaper.
        Require<Camera>().ScreenMaterial = saturation == 1f ? null : _camMaterial;
    }

    protected override void OnCreate()
    {
        _camMaterial = new Material { Shader = _cameraShader, Blend = EBlend.Opaque };
        ClearTint();
        Screen.FocusGained += ClearTint;
    }

    protected override void OnStart()
    {
        StartRoutine(CWarmUp());
        if (SceneController.Current is not { } session)
            return;
        session.OnPlayerSpawned += OnPlayerSpawned;
        OnPlayerSpawned(session.Player);
    }

    protected override void OnDestroy()
    {
        Screen.FocusGained -= ClearTint;
        OnPlayerSpawned(null);
        if (SceneController.Current is { } session)
            session.OnPlayerSpawned -= OnPlayerSpawned;
    }

    private void ClearTint() => SetRedMultiplier(1f);

    private void OnPlayerSpawned(PlayerController? inst)
    {
        if (_player is not null)
            _player.HealthEntity.OnHealthChanged -= OnPlayerHealthChange;
        _player = inst;
        if (_player is not null)
            _player.HealthEntity.OnHealthChanged += OnPlayerHealthChange;
    }

    private void OnPlayerHealthChange(float current, int max, float delta, HealthEntity.EHealthChangeType changeType, bool isCrit)
    {
        if (changeType != HealthEntity.EHealthChangeType.Damage)
            return;
        StopRoutine(_hurt);
        _hurt = StartRoutine(CHurt());
    }

    // Drivers compile a shader when it is first used, and that pause must not fall on the first wound.
    private IEnumerator<Wait> CWarmUp()
    {
        Require<Camera>().ScreenMaterial = _camMaterial;
        yield return Wait.EndOfFrame;
        ClearTint();
    }

    private IEnumerator<Wait> CHurt()
    {
        foreach (float t in Clock.Game.Over(_hurtAnimDuration))
        {
            SetRedMultiplier(_hurtAnim.Evaluate(t));
            yield return Wait.Frame;
        }
        ClearTint();
    }
}
