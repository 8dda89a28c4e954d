namespace Umbrawake.Enemies;

/// <summary>A captain who rallies those of his side around him, and springs back out of reach, or past a hero who corners him.</summary>
public sealed class UnitPawnEnemy18Warlord : UnitPawn
{
    /// <summary>Distance in units behind him at which a wall turns his spring round, past the hero.</summary>
    [Authored] private float _dashCheckRange = 2f;
    /// <summary>Distance in units within which his rally reaches those of his side.</summary>
    [Authored] private float _buffRange = 3f;
    /// <summary>Effect put on each unit that his rally reaches.</summary>
    [Authored] private SceneObject? _buffEffectTemplate;
    /// <summary>Modifiers that his rally puts on each one it reaches; each must be timed.</summary>
    [Authored] private UnitModifierBase[] _buffs = [];

    public void OnAnimationCallbackDoBuff()
    {
        UnitsHandler handler = UnitsHandler.Instance;
        foreach (UnitController unit in IsFriendly ? handler.ActiveFriendlyUnits : handler.ActiveUnits)
        {
            if (unit.Exists() && !unit.IsDead && Vector2.Distance(unit.Position, Position) < _buffRange)
                Rally(unit);
        }

        if (IsFriendly && SceneController.Current?.Player.IfExists() is { IsDead: false } hero
            && Vector2.Distance(hero.Position, Position) < _buffRange)
            Rally(hero);
    }

    /// <summary>Raised during the spring, which carries it backwards: a wall behind it turns it round.</summary>
    public void OnAnimationCallbackDoingDash()
    {
        Vector2 back = new(_flipX ? 1f : -1f, 0f);
        if (Physics.Raycast(BehaviourRaycastTarget.Position, back, _dashCheckRange,
                Constants.Physics.LevelCollisionsWTriggersContactFilter, out RaycastHit _))
            SetFlipLeft(!_flipX, ignoreCheck: true);
    }

    // A rally that never wore off would leave its mark on the hero for the rest of the game.
    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (UnitModifierBase buff in _buffs)
        {
            if (!buff.Is(UnitModifierBase.EModifierFlags.Timed))
                Log.Warning($"UnitPawnEnemy18Warlord::OnCreate() - buff {buff.GetType().Name} of {Owner.Name} is not timed");
        }
    }

    private void Rally(UnitController unit)
    {
        _buffEffectTemplate?.CreateCopy(unit.BehaviourRaycastTarget.Position).SetParent(unit.Owner);
        foreach (UnitModifierBase buff in _buffs)
            unit.UnitPawn.ModifierController.RegisterModifierSelf(buff);
    }
}
