namespace Umbrawake.Enemies;

/// <summary>
/// The two pools that a caster's behaviour picks from, buffs and spells, both asked for by one message. Each fresh fill of the
/// spells also picks which of the behaviour's chains of spells follows.
/// </summary>
public sealed class CasterRepertoire<TBuff, TSpell> : IDisposable where TBuff : struct, Enum where TSpell : struct, Enum
{
    private const string k_updateCommand = "updateBuffsSpells";
    private const string k_anyBuffAvailable = "anyBuffAvailable";
    private const string k_buffIndexToChose = "buffIndexToChose";
    private const string k_anySpellAvaialble = "anySpellAvailable";
    private const string k_spellIndexToChose = "spellIndexToChose";
    private const string k_spellChainIndexFollow = "spellChainIndexFollow";
    private const int ChainCount = 3;

    private readonly BehaviourSO _behaviour;
    private readonly AttackPool<TBuff> _buffsAvailable;
    private readonly AttackPool<TSpell> _spellsAvailable;

    /// <summary>The flags are written first, so that they may give the moves' cooldowns and timestamps.</summary>
    public CasterRepertoire(
        BehaviourSO behaviour, List<UnitControllerDoppelganger.FlagKeyValuePair> flags, IReadOnlyList<BuffSettings> buffs,
        IReadOnlyList<SpellSettings> spells)
    {
        _behaviour = behaviour;
        foreach (UnitControllerDoppelganger.FlagKeyValuePair flag in flags)
            behaviour.SetFlag(flag.Key, flag.Value);

        // Loops, not LINQ: the pools are made in play.
        List<ActionSettings<TBuff>> buffActions = [];
        foreach (BuffSettings buff in buffs)
            buffActions.Add(buff.Prepare(buff.BuffType, behaviour));
        List<ActionSettings<TSpell>> spellActions = [];
        foreach (SpellSettings spell in spells)
            spellActions.Add(spell.Prepare(spell.SpellType, behaviour));

        _buffsAvailable = new AttackPool<TBuff>(
            behaviour, buffActions, k_anyBuffAvailable, k_buffIndexToChose, buff => LogName(buff.ToString()));
        _spellsAvailable = new AttackPool<TSpell>(
            behaviour, spellActions, k_anySpellAvaialble, k_spellIndexToChose, spell => LogName(spell.ToString()));
    }

    public AttackPool<TBuff> Buffs => _buffsAvailable;
    public AttackPool<TSpell> Spells => _spellsAvailable;

    /// <summary>
    /// Puts each modifier of that kind of buff on the caster, with its aura for as long as the modifier lasts. A buff without a
    /// modifier is the caller's to answer.
    /// </summary>
    public static void Buff(IReadOnlyList<BuffSettings> buffs, TBuff kind, UnitPawn caster)
    {
        UnitModifierController modifiers = caster.ModifierController;
        foreach (BuffSettings buff in buffs)
        {
            if (!buff.BuffType.Equals(kind) || buff.Modifier is not { } modifier)
                continue;

            modifiers.RegisterModifierSelf(modifier);
            if (buff.BuffTemplate.Exists())
            {
                caster.EffectsSpawner.SpawnEffectLocal(buff.BuffTemplate!.Owner).Require<BuffEffectController>()
                    .Init(modifier.Duration * modifiers.BuffTimeMultiplier);
            }
        }
    }

    /// <summary>Casts each spell of that kind; a special weapon has no spell item, since its clip does the work.</summary>
    public static void Cast(IReadOnlyList<SpellSettings> spells, TSpell kind, UnitPawn caster)
    {
        foreach (SpellSettings spell in spells)
        {
            if (spell.SpellType.Equals(kind))
                spell.SpellItem?.DoActionGenericUnit(caster);
        }
    }

    /// <summary>Answers the behaviour's question, if the message is it.</summary>
    public void Receive(string message)
    {
        if (message != k_updateCommand)
            return;

        Buffs.Answer();
        Spells.Answer();
    }

    /// <summary>Once a frame: puts back what has cooled down.</summary>
    public void Refill()
    {
        Buffs.Refill();
        if (Spells.Refill())
            _behaviour.SetFlag(k_spellChainIndexFollow, Rng.Range(0, ChainCount));
    }

    /// <summary>How the log lines name a move of the hero's repertoire: the special weapons by their weapon, in capitals.</summary>
    public static string LogName(string move) => move switch
    {
        "CorrosiveTouch" => "Corrosive Touch",
        "MoonArmor" => "ARMOR",
        _ when move.StartsWith("Special", StringComparison.Ordinal) => move["Special".Length..].ToUpperInvariant(),
        _ => move,
    };

    public void Dispose()
    {
        Buffs.Dispose();
        Spells.Dispose();
    }

    public class BuffSettings : UnitControllerDoppelganger.MoveSettings
    {
        /// <summary>Which of the caster's buffs these are the settings for.</summary>
        public TBuff BuffType;
        /// <summary>Modifier that the buff puts on the caster; none for a buff that the caster answers itself.</summary>
        public UnitModifierBase? Modifier;
        /// <summary>Aura shown on the caster while the buff lasts.</summary>
        public BuffEffectController? BuffTemplate;
    }

    public class SpellSettings : UnitControllerDoppelganger.MoveSettings
    {
        /// <summary>Which of the caster's spells these are the settings for.</summary>
        public TSpell SpellType;
        /// <summary>None for a special weapon, whose clip does the work.</summary>
        public PlayerItemSpell? SpellItem;
    }
}
