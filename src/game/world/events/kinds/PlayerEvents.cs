namespace ScriptedEvents;

public sealed class Event_Player_DestroyDoppel : InstantEvent
{
    public override string WindowLabel => "Destroy Doppel";

    protected override void Act(EventTreeSO eventTree) => SceneController.Instance.DestroyClone();
}

/// <summary>False takes one control lock and true gives one back; input returns when nobody holds any.</summary>
public sealed class Event_Player_SetInputActive : InstantEvent
{
    /// <summary>Whether the hero's controls are given back or taken away.</summary>
    [Authored, ShortForm] private bool _gameInputsActive;

    public override string WindowLabel => $"Player Input: {_gameInputsActive}";

    protected override void Act(EventTreeSO eventTree)
    {
        eventTree.HeldControlLocks += _gameInputsActive ? -1 : 1;
        if (_gameInputsActive)
            PlayerInputFacade.Instance.ReleaseLockControls();
        else
            PlayerInputFacade.Instance.RetainLockControls();
    }
}

public sealed class Event_Player_SetInvulnerable : InstantEvent
{
    /// <summary>Whether the hero takes no damage from now on, or again does.</summary>
    [Authored, ShortForm] private bool _value;

    public override string WindowLabel => _value ? "Player Invulnerable ON" : "Player Invulnerable OFF";

    protected override void Act(EventTreeSO eventTree)
    {
        if (_value)
            Player.HealthEntity.IgnoreDamageRetain();
        else
            Player.HealthEntity.IgnoreDamageRelease();
    }
}

public sealed class Event_Player_UnlockAbility : InstantEvent
{
    /// <summary>Ability that the hero learns.</summary>
    [Authored, ShortForm] private EAbilityType _ability;

    public enum EAbilityType
    {
        None,
        LongDash,
        FleshWall,
        Gauntlet,
    }

    public override string WindowLabel => $"Unlock {_ability}";

    protected override void Act(EventTreeSO eventTree)
    {
        if (_ability == EAbilityType.LongDash)
            PlayerPawn.UnlockLongDash();
        else if (_ability == EAbilityType.Gauntlet)
            PlayerPawn.UnlockGauntlet();
        else if (_ability == EAbilityType.FleshWall)
            SavesHandler.ActiveSave.PlayerData.UnlockAbilityFleshWall();
    }
}

/// <summary>Has the hero perform a spell's casting.</summary>
public sealed class Event_Player_UseSpell : InstantEvent
{
    /// <summary>Spell that the hero casts, free of its checks.</summary>
    [Authored, ShortForm] private PlayerItemSpell? _spell;

    public override string WindowLabel => $"Player use Spell: {_spell?.Name ?? "<empty>"}";

    protected override void Act(EventTreeSO eventTree)
    {
        if (_spell.Exists())
            Player.PlayerPawn.CastSpellAnimation(_spell);
    }
}
