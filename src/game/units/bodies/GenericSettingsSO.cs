namespace Umbrawake.Units;

/// <summary>The feel that all fights share: the slow motions of a hit, and how staggering adds up.</summary>
public sealed class GenericSettingsSO : DataAsset
{
    /// <summary>Time scale over the slow motion of an ordinary hit, as a share of ordinary speed along its length.</summary>
    public Curve RegularAttackSlowmotionCurve = Curve.One;
    /// <summary>Seconds of real time that an ordinary hit slows the game for.</summary>
    public float RegularAttackSlowmotionDuration;
    /// <summary>Time scale over the slow motion of a critical hit, as a share of ordinary speed along its length.</summary>
    public Curve CritSlowmotionCurve = Curve.One;
    /// <summary>Seconds of real time that a critical hit slows the game for.</summary>
    public float CritSlowmotionDuration;
    /// <summary>Time scale over the slow motion of a body bursting into gibs, as a share of ordinary speed along its length.</summary>
    public Curve GibsSlowmotionCurve = Curve.One;
    /// <summary>Seconds of real time that a burst body slows the game for.</summary>
    public float GibsSlowmotionDuration;
    /// <summary>Time scale over the slow motion of gilded armour breaking, as a share of ordinary speed along its length.</summary>
    public Curve GildedArmorBreakSlowmoCurve = Curve.One;
    /// <summary>Seconds of real time that breaking gilded armour slows the game for.</summary>
    public float GildedArmorBreakSlowmoDuration;
    /// <summary>How stagger stacks add up to a short stun.</summary>
    public MinistunSettings MinistunSettings = new();

    /// <summary>
    /// The least and the most seconds from a blow's glint to the first frame in which its hitbox is on: the one rhythm that a
    /// player learns to parry by, and that the pilot guards on. The content check holds every clip to it.
    /// </summary>
    public Vector2 GlintToBlow = new(0.3f, 0.45f);
}

/// <summary>Hits add stagger stacks; enough of them in a short time stun.</summary>
public sealed class MinistunSettings
{
    /// <summary>Stagger stacks that stun a unit.</summary>
    public int StacksToStun;

    /// <summary>The lower end is included, the upper is not.</summary>
    public Int2 StartingStacksRandom;

    /// <summary>Seconds without a further stack after which a unit's stacks are forgotten.</summary>
    public float StacksResetTime;
    /// <summary>Stun put on a unit whose stacks are full.</summary>
    public UnitModifierStun MinistunModifier = null!;
}
