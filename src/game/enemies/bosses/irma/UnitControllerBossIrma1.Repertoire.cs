namespace Umbrawake.Enemies;

// Two pools, buffs and spells, as the clone has; the moon's armour is a buff that only the arena can answer.
public sealed partial class UnitControllerBossIrma1
{
    /// <summary>Written into the behaviour at the start: the cooldowns, above all.</summary>
    [Authored] private List<UnitControllerDoppelganger.FlagKeyValuePair> _flagsOverride = [];
    /// <summary>Buffs that she casts on herself, each with its flags, modifier and aura; the moon's armour needs neither.</summary>
    [Authored] private List<BuffSettings> _buffSettings = [];
    /// <summary>Spells and special weapons that she uses, each with its flags.</summary>
    [Authored] private List<SpellSettings> _spellSettings = [];

    private CasterRepertoire<EBuffs, ESpells>? _repertoire;
    private BehaviourFlag? _moonArmorTimestamp;
    private bool _moonArmorAllowed;

    public enum EBuffs
    {
        CorrosiveTouch,
        Rage,
        MoonArmor,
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
    }

    public void OnAnimationCallbackDoBuff(int buffType)
    {
        foreach (BuffSettings buff in _buffSettings)
        {
            if (buff.BuffType != (EBuffs)buffType)
                continue;

            if (buff.BuffType == EBuffs.MoonArmor)
                OnMoonArmorTriggered?.Invoke();
            else if (buff.Modifier is not null)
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
        List<(EBuffs, UnitControllerDoppelganger.MoveSettings)> buffs = [];
        foreach (BuffSettings buff in _buffSettings)
            buffs.Add((buff.BuffType, buff));
        List<(ESpells, UnitControllerDoppelganger.MoveSettings)> spells = [];
        foreach (SpellSettings spell in _spellSettings)
            spells.Add((spell.SpellType, spell));

        _repertoire = new CasterRepertoire<EBuffs, ESpells>(behaviour, _flagsOverride, buffs, spells);
        foreach (BuffSettings buff in _buffSettings)
        {
            if (buff.BuffType == EBuffs.MoonArmor)
                (_moonArmorTimestamp, _moonArmorAllowed) = (behaviour.GetFlag(buff.FlagTimestamp), buff.AvailableToUse);
        }
        _repertoire.Buffs.SetUnlocked(EBuffs.MoonArmor, _moonArmorAllowed && !_moonArmorActive);
    }

    private void RefillRepertoire()
    {
        if (!IsDead)
            _repertoire?.Refill();
    }

    private void ForgetRepertoire()
    {
        _repertoire?.Dispose();
        _repertoire = null;
    }

    public sealed class BuffSettings : UnitControllerDoppelganger.MoveSettings
    {
        /// <summary>Which of her buffs these are the settings for.</summary>
        public EBuffs BuffType;
        /// <summary>Modifier that the buff puts on her; none for the moon's armour.</summary>
        public UnitModifierBase? Modifier;
        /// <summary>Aura shown on her while the buff lasts.</summary>
        public BuffEffectController? BuffTemplate;
    }

    public sealed class SpellSettings : UnitControllerDoppelganger.MoveSettings
    {
        /// <summary>Which of her spells these are the settings for.</summary>
        public ESpells SpellType;
        /// <summary>None for a special weapon, whose clip does the work.</summary>
        public PlayerItemSpell? SpellItem;
    }
}
