using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace Umbrawake.Enemies;

// The behaviour picks from two pools, buffs and spells. The special weapons count as spells.
public sealed partial class UnitControllerDoppelganger
{
    private const string k_updateCommand = "updateBuffsSpells";
    private const string k_anyBuffAvailable = "anyBuffAvailable";
    private const string k_buffIndexToChose = "buffIndexToChose";
    private const string k_anySpellAvaialble = "anySpellAvailable";
    private const string k_spellIndexToChose = "spellIndexToChose";
    private const string k_spellChainIndexFollow = "spellChainIndexFollow";
    private const int ChainCount = 3;

    /// <summary>Written into the behaviour at the start: the cooldowns, above all.</summary>
    [Authored] private List<FlagKeyValuePair> _flagsOverride = [];

    /// <summary>Buffs that it can cast on itself, each with its flags, modifier and aura.</summary>
    [Authored] private List<BuffSettings> _buffSettings = [];
    /// <summary>Spells and special weapons that it can use, each with its flags.</summary>
    [Authored] private List<SpellSettings> _spellSettings = [];

    private AttackPool<EBuffs>? _buffsAvailable;
    private AttackPool<ESpells>? _spellsAvailable;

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
        UnitModifierController modifiers = _unitPawn.ModifierController;
        foreach (BuffSettings buff in _buffSettings)
        {
            if (buff.BuffType != (EBuffs)buffType)
                continue;

            modifiers.RegisterModifierSelf(buff.Modifier);
            _unitPawn.EffectsSpawner.SpawnEffectLocal(buff.BuffTemplate.Owner).Require<BuffEffectController>()
                .Init(buff.Modifier.Duration * modifiers.BuffTimeMultiplier);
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

    protected override void OnBehaviourMessage(string message)
    {
        if (message != k_updateCommand)
            return;

        _buffsAvailable?.Answer();
        _spellsAvailable?.Answer();
    }

    private void SetUpRepertoire(BehaviourSO behaviour)
    {
        foreach (FlagKeyValuePair flag in _flagsOverride)
            behaviour.SetFlag(flag.Key, flag.Value);

        _buffsAvailable = new AttackPool<EBuffs>(
            behaviour, _buffSettings.Select(buff => buff.Prepare(buff.BuffType, behaviour)), k_anyBuffAvailable,
            k_buffIndexToChose, buff => MoveLogName(buff.ToString()));
        _spellsAvailable = new AttackPool<ESpells>(
            behaviour, _spellSettings.Select(spell => spell.Prepare(spell.SpellType, behaviour)), k_anySpellAvaialble,
            k_spellIndexToChose, spell => MoveLogName(spell.ToString()));
        if (SpecialOfLastWeapon is { } special)
            _spellsAvailable.SetUnlocked(special, true);
    }

    private void RefillRepertoire()
    {
        if (_behaviourInstance is not { } behaviour)
            return;

        _buffsAvailable?.Refill();
        if (_spellsAvailable?.Refill() == true)
            behaviour.SetFlag(k_spellChainIndexFollow, Rng.Range(0, ChainCount));
    }

    /// <summary>
    /// How the pools' log lines name a move of the hero's repertoire, alike for the clone and for Red Irma: the special weapons by
    /// their weapon in capitals.
    /// </summary>
    internal static string MoveLogName(string move) => move switch
    {
        "CorrosiveTouch" => "Corrosive Touch",
        "MoonArmor" => "ARMOR",
        _ when move.StartsWith("Special", StringComparison.Ordinal) => move["Special".Length..].ToUpperInvariant(),
        _ => move,
    };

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
