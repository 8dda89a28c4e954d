namespace Umbrawake.Player;

/// <summary>Makes a jumper strike each enemy that it reaches, harder with every hop.</summary>
public sealed class PlayerItemSpellChainLightningOrb : Component
{
    private const float TrailFadeSeconds = 1f;

    /// <summary>Carries the orb from foe to foe.</summary>
    [Authored] private ChainUnitJumper _chainJumper = null!;
    /// <summary>Hitbox of the orb.</summary>
    [Authored] private DamagingTrigger _damager = null!;
    /// <summary>Damage of the orb at the first foe.</summary>
    [Authored] private int _startDamage;
    /// <summary>Damage added at each further jump.</summary>
    [Authored] private int _jumpAddDamage;
    /// <summary>Effect left at each foe that the orb reaches.</summary>
    [Authored] private SceneObject? _fxSpawnOnJumpDone;

    protected override void OnCreate()
    {
        _chainJumper.OnJumpDone += OnJumpDone;
        _chainJumper.OnChainDone += OnChainDone;
        _damager.OverrideDamage(_startDamage);
    }

    private void OnJumpDone(UnitController target)
    {
        _damager.Owner.SetActive(true);
        _damager.OverrideDamage(_damager.Properties.Damage + _jumpAddDamage);
        _fxSpawnOnJumpDone?.CreateCopy(Position, Owner.Depth);
    }

    private void OnChainDone()
    {
        _chainJumper.OrbSpriteRenderer?.Enabled = false;
        _chainJumper.Enabled = false;
        Owner.Destroy(TrailFadeSeconds);
    }
}
