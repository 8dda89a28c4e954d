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

    public void OnAnimationCallbackDoBuff(int buffType) =>
        CasterRepertoire<EBuffs, ESpells>.Buff(_buffSettings, (EBuffs)buffType, _unitPawn);

    public void OnAnimationCallbackDoSpell(int spellType) =>
        CasterRepertoire<EBuffs, ESpells>.Cast(_spellSettings, (ESpells)spellType, _unitPawn);

    protected override void OnBehaviourMessage(string message) => _repertoire?.Receive(message);

    private void SetUpRepertoire(BehaviourSO behaviour)
    {
        _repertoire = new CasterRepertoire<EBuffs, ESpells>(behaviour, _flagsOverride, _buffSettings, _spellSettings);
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
        /// <summary>Behaviour flag that holds the move's cooldown in seconds.</summary>
        public string FlagCooldown = "";
        /// <summary>Behaviour flag that holds the game time of the move's last use.</summary>
        public string FlagTimestamp = "";
        /// <summary>Whether the move is on offer from the start; the caster may unlock it later.</summary>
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

    public sealed class BuffSettings : CasterRepertoire<EBuffs, ESpells>.BuffSettings;

    public sealed class SpellSettings : CasterRepertoire<EBuffs, ESpells>.SpellSettings;
}
