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
        BehaviourSO behaviour, List<UnitControllerDoppelganger.FlagKeyValuePair> flags,
        List<(TBuff Kind, UnitControllerDoppelganger.MoveSettings Settings)> buffs,
        List<(TSpell Kind, UnitControllerDoppelganger.MoveSettings Settings)> spells)
    {
        _behaviour = behaviour;
        foreach (UnitControllerDoppelganger.FlagKeyValuePair flag in flags)
            behaviour.SetFlag(flag.Key, flag.Value);

        // Loops, not LINQ: the pools are made in play.
        List<ActionSettings<TBuff>> buffActions = [];
        foreach ((TBuff kind, UnitControllerDoppelganger.MoveSettings settings) in buffs)
            buffActions.Add(settings.Prepare(kind, behaviour));
        List<ActionSettings<TSpell>> spellActions = [];
        foreach ((TSpell kind, UnitControllerDoppelganger.MoveSettings settings) in spells)
            spellActions.Add(settings.Prepare(kind, behaviour));

        _buffsAvailable = new AttackPool<TBuff>(
            behaviour, buffActions, k_anyBuffAvailable, k_buffIndexToChose, buff => LogName(buff.ToString()));
        _spellsAvailable = new AttackPool<TSpell>(
            behaviour, spellActions, k_anySpellAvaialble, k_spellIndexToChose, spell => LogName(spell.ToString()));
    }

    public AttackPool<TBuff> Buffs => _buffsAvailable;
    public AttackPool<TSpell> Spells => _spellsAvailable;

    /// <summary>Puts a buff's modifier on the caster and shows its aura for as long as the modifier lasts.</summary>
    public static void Buff(UnitPawn caster, UnitModifierBase modifier, BuffEffectController? aura)
    {
        UnitModifierController modifiers = caster.ModifierController;
        modifiers.RegisterModifierSelf(modifier);
        if (aura.Exists())
        {
            caster.EffectsSpawner.SpawnEffectLocal(aura!.Owner).Require<BuffEffectController>()
                .Init(modifier.Duration * modifiers.BuffTimeMultiplier);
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
}
