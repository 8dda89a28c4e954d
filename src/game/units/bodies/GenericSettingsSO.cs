namespace Umbrawake.Units;

/// <summary>The feel that all fights share: the slow motions of a hit, and how staggering adds up.</summary>
public sealed class GenericSettingsSO : DataAsset
{
    public Curve RegularAttackSlowmotionCurve = Curve.One;
    public float RegularAttackSlowmotionDuration;
    public Curve CritSlowmotionCurve = Curve.One;
    public float CritSlowmotionDuration;
    public Curve GibsSlowmotionCurve = Curve.One;
    public float GibsSlowmotionDuration;
    public Curve GildedArmorBreakSlowmoCurve = Curve.One;
    public float GildedArmorBreakSlowmoDuration;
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
    public int StacksToStun;

    /// <summary>The lower end is included, the upper is not.</summary>
    public Int2 StartingStacksRandom;

    public float StacksResetTime;
    public UnitModifierStun MinistunModifier = null!;
}
