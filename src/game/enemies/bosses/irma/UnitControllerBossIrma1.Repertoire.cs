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
        if ((EBuffs)buffType == EBuffs.MoonArmor)
            OnMoonArmorTriggered?.Invoke();
        else
            CasterRepertoire<EBuffs, ESpells>.Buff(_buffSettings, (EBuffs)buffType, _unitPawn);
    }

    public void OnAnimationCallbackDoSpell(int spellType) =>
        CasterRepertoire<EBuffs, ESpells>.Cast(_spellSettings, (ESpells)spellType, _unitPawn);

    protected override void OnBehaviourMessage(string message) => _repertoire?.Receive(message);

    private void SetUpRepertoire(BehaviourSO behaviour)
    {
        _repertoire = new CasterRepertoire<EBuffs, ESpells>(behaviour, _flagsOverride, _buffSettings, _spellSettings);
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

    public sealed class BuffSettings : CasterRepertoire<EBuffs, ESpells>.BuffSettings;

    public sealed class SpellSettings : CasterRepertoire<EBuffs, ESpells>.SpellSettings;
}
