using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace Umbrawake.Enemies;

// The behaviour picks from two pools, buffs and spells. The special weapons count as spells.
public sealed partial class UnitControllerDoppelganger
{
    /// <summary>Written into the behaviour at the start: the cooldowns, above all.</summary>
    [Authored] private List<FlagKeyValuePair> _flagsOverride = [];

    /// <summary>Buffs that it can cast on itself, each with its flags, modifier and aura.</summary>
    [Authored] private List<BuffSettings> _buffSettings = [];
    /// <summary>Spells and special weapons that it can use, each with its flags.</summary>
    [Authored] private List<SpellSettings> _spellSettings = [];

    private CasterRepertoire<EBuffs, ESpells>? _repertoire;

    public enum EBuffs
    {
        CorrosiveTouch,
        Rage,
    }

    public enum ESpells
    {
        Burst,
        Seismic,
        SpecialHammer,
        SpecialWhirlwind,
        SpecialSpear,
        SpecialClaws,
        SpecialHarpoon,
        SpecialGauntlet,
        SpecialScimitars,
    }

    private static ESpells? SpecialOfLastWeapon => PlayerInventory.LastWeapon?.WeaponType switch
    {
        EPlayerWeaponType.Hammer => ESpells.SpecialHammer,
        EPlayerWeaponType.Whirlwind => ESpells.SpecialWhirlwind,
        EPlayerWeaponType.Spear => ESpells.SpecialSpear,
        EPlayerWeaponType.Painwheel => ESpells.SpecialClaws,
        EPlayerWeaponType.Harpoon => ESpells.SpecialHarpoon,
        EPlayerWeaponType.Gauntlet => ESpells.SpecialGauntlet,
        EPlayerWeaponType.Scimitars => ESpells.SpecialScimitars,
        _ => null,
    };

    public void OnAnimationCallbackDoBuff(int buffType)
    {
        foreach (BuffSettings buff in _buffSettings)
        {
            if (buff.BuffType == (EBuffs)buffType)
                CasterRepertoire<EBuffs, ESpells>.Buff(_unitPawn, buff.Modifier, buff.BuffTemplate);
        }
    }

    public void OnAnimationCallbackDoSpell(int spellType)
    {
        foreach (SpellSettings spell in _spellSettings)
        {
            if (spell.SpellType == (ESpells)spellType)
                spell.SpellItem?.DoActionGenericUnit(_unitPawn);
        }
    }

    protected override void OnBehaviourMessage(string message) => _repertoire?.Receive(message);

    private void SetUpRepertoire(BehaviourSO behaviour)
    {
        List<(EBuffs, MoveSettings)> buffs = [];
        foreach (BuffSettings buff in _buffSettings)
            buffs.Add((buff.BuffType, buff));
        List<(ESpells, MoveSettings)> spells = [];
        foreach (SpellSettings spell in _spellSettings)
            spells.Add((spell.SpellType, spell));

        _repertoire = new CasterRepertoire<EBuffs, ESpells>(behaviour, _flagsOverride, buffs, spells);
        if (SpecialOfLastWeapon is { } special)
            _repertoire.Spells.SetUnlocked(special, true);
    }

    private void ForgetRepertoire()
    {
        _repertoire?.Dispose();
        _repertoire = null;
    }

    public sealed class FlagKeyValuePair
    {
        /// <summary>Behaviour flag that it sets when the double starts.</summary>
        public string Key = "";
        /// <summary>Value that the flag is set to.</summary>
        public float Value;
    }

    /// <summary>The behaviour flags that hold a buff's or a spell's cooldown and the game time of its last use.</summary>
    public abstract class MoveSettings
    {
        public string FlagCooldown = "";
        public string FlagTimestamp = "";
        public bool AvailableToUse;

        /// <summary>Makes one unit's own entry for a pool. A move without a timestamp yet counts as never used.</summary>
        public ActionSettings<T> Prepare<T>(T move, BehaviourSO behaviour) where T : struct, Enum
        {
            if (behaviour.GetFlag(FlagTimestamp) is null)
                behaviour.SetFlag(FlagTimestamp, float.NegativeInfinity);
            return new()
            {
                ActionType = move,
                KeyCooldown = FlagCooldown,
                KeyTimestamp = FlagTimestamp,
                AvaialableToUse = AvailableToUse,
            };
        }
    }

    public sealed class BuffSettings : MoveSettings
    {
        /// <summary>Which of the double's buffs these are the settings for.</summary>
        public EBuffs BuffType;
        /// <summary>Modifier that the buff puts on the double.</summary>
        public UnitModifierBase Modifier = null!;
        /// <summary>Aura shown on it while the buff lasts.</summary>
        public BuffEffectController BuffTemplate = null!;
    }

    public sealed class SpellSettings : MoveSettings
    {
        /// <summary>Which of the double's spells these are the settings for.</summary>
        public ESpells SpellType;

        /// <summary>None for a special weapon, whose clip does the work.</summary>
        public PlayerItemSpell? SpellItem;
    }
}
