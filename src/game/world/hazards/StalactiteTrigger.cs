namespace Umbrawake.World;

/// <summary>Something to strike that brings stalactites down one by one, in random order.</summary>
public sealed class StalactiteTrigger : Component
{
    /// <summary>Stalactites that fall, one after another, when it is struck.</summary>
    [Authored] private List<Stalactite> _stalactites = [];
    /// <summary>Hurtbox whose hit sets them off.</summary>
    [Authored] private DamageReceiver _damageReceiver = null!;
    /// <summary>Seconds between two stalactites falling.</summary>
    [Authored] private float _triggerInterval = 0.25f;
    /// <summary>Glow shown once it has been struck.</summary>
    [Authored] private SceneObject? _glow;

    private bool _activated;
    private Routine? _dropping;

    public void TriggerStalactites()
    {
        if (_activated)
            return;

        _activated = true;
        _glow?.SetActive(true);
        _dropping = StartRoutine(CDropAll());
    }

    protected override void OnCreate() => _damageReceiver.OnDamageReceived += OnDamageReceived;

    // Streaming can switch the chunk off mid-drop, which ends the routine without a word.
    protected override void OnEnable()
    {
        if (_dropping is { IsRunning: false })
            _dropping = StartRoutine(CDropAll());
    }

    protected override void OnDestroy() => _damageReceiver.OnDamageReceived -= OnDamageReceived;

    private void OnDamageReceived(int damage, DamagingTrigger sender) => TriggerStalactites();

    private IEnumerator<Wait> CDropAll()
    {
        while (_stalactites.Count > 0)
        {
            yield return Wait.Seconds(_triggerInterval);
            Stalactite next = Rng.Pick(_stalactites);
            _stalactites.Remove(next);
            next.IfExists()?.Fall();
        }

        Owner.Destroy();
    }
}
