namespace Umbrawake.Enemies;

/// <summary>Throbs with a light that quickens when it hunts, and gives its life to burst.</summary>
public sealed class UnitPawnEnemy5Unstable : UnitPawn
{
    private const int SacrificeDeathIndex = 5;
    private const float GlowTimeWrap = 100f;

    /// <summary>Picture of its glow, whose brightness throbs.</summary>
    [Authored] private SpriteRenderer _glowSpriteRenderer = null!;
    /// <summary>Pace of the throb while it does not hunt, in radians a second: 6.28 is a throb a second.</summary>
    [Authored] private float _glowSpeedRest = 4f;
    /// <summary>Pace of the throb while it hunts, in radians a second.</summary>
    [Authored] private float _glowSpeedCombat = 20f;
    /// <summary>Sound looped while it hunts.</summary>
    [Authored, SoundId] private string _chaseSoundID = "";

    /// <summary>Clips take the glow over with these two.</summary>
    [Authored] private bool _animGlowOverrideEnabled;

    /// <summary>Glow while the clips hold it: the throb runs from -1 to 1, and above 1 it burns brighter than any throb.</summary>
    [Authored] private float _animGlowOverrideValue;

    private float _glowTime;
    private SoundLoop _chaseSound;

    public override bool IsEngagedWithPlayer
    {
        set
        {
            base.IsEngagedWithPlayer = value;
            _chaseSound.Set(value, _chaseSoundID, Owner);
        }
    }

    public void OnAnimationCallbackSacrifice() => _healthEntity.Die(SacrificeDeathIndex);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _glowTime = (_glowTime + Clock.Game.Delta * (IsEngagedWithPlayer ? _glowSpeedCombat : _glowSpeedRest)) % GlowTimeWrap;
        float glow = _animGlowOverrideEnabled ? _animGlowOverrideValue : MathF.Sin(_glowTime);
        _glowSpriteRenderer.Properties.SetFloat("_GlowValue", glow);
    }
}
