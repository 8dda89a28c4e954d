using System.Globalization;

namespace Umbrawake.Units;

/// <summary>
/// A buff, affliction or passive bonus. The asset is shared by every unit that carries it, so it holds no run-time state:
/// that belongs to the <see cref="ModifierApplication"/>. Most kinds are plain data that the unit's components recognise.
/// </summary>
public abstract class UnitModifierBase : ScriptableObjectNestable
{
    [Flags]
    public enum EModifierFlags : ushort
    {
        PositiveEffect = 1,
        NegativeEffect = 2,
        Timed = 4,
        NonStackable = 8,
        PlayerBuildup = 16,
    }

    /// <summary>Kind of effect: good or bad, timed, not stacking with itself, or an affliction that the hero's weapons build up.</summary>
    public EModifierFlags Flags;
    /// <summary>Seconds that a timed modifier lasts; below 0 it lasts until taken away.</summary>
    public float Duration = -1f;
    /// <summary>Term of the name shown on info screens and bravery picks.</summary>
    [Term] public new string? Name;
    /// <summary>Term of the description shown on info screens and bravery picks.</summary>
    [Term] public string? InfoScreenDescription;
    /// <summary>Picture shown on info screens and bravery picks.</summary>
    public Sprite? Icon;
    /// <summary>Small picture shown in the heads-up display's row of bonuses.</summary>
    public Sprite? IconSmall;

    /// <summary>The figure shown beside the description.</summary>
    public virtual string InfoScreenValue => "";

    public bool Is(EModifierFlags flag) => (Flags & flag) != 0;

    public virtual void OnStart(ModifierApplication on)
    {
    }

    public virtual void OnUpdate(ModifierApplication on)
    {
    }

    public virtual void OnEnd(ModifierApplication on)
    {
    }

    protected static string AsPercentage(float share) =>
        string.Create(CultureInfo.InvariantCulture, $"<nobr>{share * 100f:+0;-#} %</nobr>");

    /// <summary>Deals damage that no hitbox sent.</summary>
    protected static void Hurt(HealthEntity victim, float damage, bool isEffect = true, bool isPoison = false) =>
        victim.TakeDamage(damage, null, out _, 0, isCrit: false, isPoison, isEffect);

    protected static HealthEntityPlayer? PlayerHealth(ModifierApplication on, string caller)
    {
        if (on.Health is not HealthEntityPlayer)
            Log.Error($"{caller} - healthEntity is not HealthEntityPlayer");

        return on.Health as HealthEntityPlayer;
    }
}
