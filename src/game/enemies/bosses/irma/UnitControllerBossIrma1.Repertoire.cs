namespace Umbrawake.Enemies;

// Two pools, buffs and spells, as the clone has; the moon's armour is a buff that only the arena can answer.
public sealed partial class UnitControllerBossIrma1
{
    private const string k_updateCommand = "updateBuffsSpells";
    private const string k_anyBuffAvailable = "anyBuffAvailable";
    private const string k_buffIndexToChose = "buffIndexToChose";
    private const string k_anySpellAvailable = "anySpellAvailable";
    private const string k_spellIndexToChose = "spellIndexToChose";
    private const string k_spellChainIndexFollow = "spellChainIndexFollow";
    private const int ChainCount = 3;

    /// <summary>Written into the behaviour at the start: the cooldowns, above all.</summary>
    [Authored] private List<UnitControllerDoppelganger.FlagKeyValuePair> _flagsOverride = [];
    /// <summary>Buffs that she casts on herself, each with its flags, modifier and aura; the moon's armour needs neither.</summary>
    [Authored] private List<BuffSettings> _buffSettings = [];
    /// <summary>Spells and special weapons that she uses, each with its flags.</summary>
    [Authored] private List<SpellSettings> _spellSettings = [];

    private AttackPool<EBuffs>? _buffsAvailable;
    private AttackPool<ESpells>? _spellsAvailable;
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
        UnitModifierController modifiers = _unitPawn.ModifierController;
        foreach (BuffSettings buff in _buffSettings)
        {
            if (buff.BuffType != (EBuffs)buffType)
                continue;

            if (buff.BuffType == EBuffs.MoonArmor)
            {
                OnMoonArmorTriggered?.Invoke();
                continue;
            }
            if (buff.Modifier is null)
                continue;

            modifiers.RegisterModifierSelf(buff.Modifier);
            if (buff.BuffTemplate.Exists())
            {
                _unitPawn.EffectsSpawner.SpawnEffectLocal(buff.BuffTemplate!.Owner).Require<BuffEffectController>()
                    .Init(buff.Modifier.Duration * modifiers.BuffTimeMultiplier);
            }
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
        foreach (UnitControllerDoppelganger.FlagKeyValuePair flag in _flagsOverride)
            behaviour.SetFlag(flag.Key, flag.Value);

        List<ActionSettings<EBuffs>> buffs = [];
        foreach (BuffSettings buff in _buffSettings)
        {
            buffs.Add(buff.Prepare(buff.BuffType, behaviour));
            if (buff.BuffType == EBuffs.MoonArmor)
                (_moonArmorTimestamp, _moonArmorAllowed) = (behaviour.GetFlag(buff.FlagTimestamp), buff.AvailableToUse);
        }
        List<ActionSettings<ESpells>> spells = [];
        foreach (SpellSettings spell in _spellSettings)
            spells.Add(spell.Prepare(spell.SpellType, behaviour));

        _buffsAvailable = new AttackPool<EBuffs>(
            behaviour, buffs, k_anyBuffAvailable, k_buffIndexToChose,
            buff => UnitControllerDoppelganger.MoveLogName(buff.ToString()));
        _spellsAvailable = new AttackPool<ESpells>(
            behaviour, spells, k_anySpellAvailable, k_spellIndexToChose,
            spell => UnitControllerDoppelganger.MoveLogName(spell.ToString()));
        _buffsAvailable.SetUnlocked(EBuffs.MoonArmor, _moonArmorAllowed && !_moonArmorActive);
    }

    private void RefillRepertoire()
    {
        if (_behaviourInstance is not { } behaviour || IsDead)
            return;

        _buffsAvailable?.Refill();
        if (_spellsAvailable?.Refill() == true)
            behaviour.SetFlag(k_spellChainIndexFollow, Rng.Range(0, ChainCount));
    }

    private void ForgetRepertoire()
    {
        _buffsAvailable?.Dispose();
        _spellsAvailable?.Dispose();
        (_buffsAvailable, _spellsAvailable) = (null, null);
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
