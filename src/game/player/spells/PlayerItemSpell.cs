using static UmbrawakeUI.SystemMessagesSO;

namespace Umbrawake.Player;

/// <summary>A spell: it is checked at the button press, then paid for and released on its animation's action frame.</summary>
public class PlayerItemSpell : PlayerItemBaseSO
{
    /// <summary>The effect starts at the caster's aim point and not at its feet.</summary>
    [Authored] protected bool _spawnFromBehaviourRaycastPosition;

    /// <summary>Whether the spell is a buff, whose cost follows the buff-cost bonuses rather than the spell-cost ones.</summary>
    [Authored] private bool _isBuff;
    /// <summary>Bone powder that learning the spell in the skill tree costs.</summary>
    [Authored] private int _shopCost = 100;
    /// <summary>Lower spell that this one upgrades and takes the place of.</summary>
    [Authored] private PlayerItemSpell? _spellToReplace;
    /// <summary>Ichor debt that a cast adds, out of the gauge's 1000, before the cost bonuses.</summary>
    [Authored] private int _cooldownPointsTotal = 1000;
    /// <summary>Seconds after a cast before the spell can be cast again.</summary>
    [Authored] private float _cooldownTime = 3f;
    /// <summary>Which of the hero's spell clips the cast plays.</summary>
    [Authored] private int _spellAnimID;
    /// <summary>Rank of the spell, shown as a numeral on its skill-tree node.</summary>
    [Authored] private int _upgradeLevel;
    /// <summary>Sound of the cast.</summary>
    [Authored, SoundId] private string _spellAnimSoundID = "";
    /// <summary>Effect released on the cast's action frame.</summary>
    [Authored] private SceneObject? _onActionSpawnTemplate;
    /// <summary>Whether the effect is attached to the caster and moves with him.</summary>
    [Authored] private bool _templateSpawnLocalToPlayer;
    /// <summary>Whether the effect keeps its own facing rather than the caster's.</summary>
    [Authored] private bool _templateSpawnIgnoreFlip;
    /// <summary>Whether the cast shakes the camera when it starts.</summary>
    [Authored] private bool _useCameraShake;
    /// <summary>Camera shake at the start of the cast.</summary>
    [Authored] private CameraShakeProperties? _cameraShake;

    private float _lastTimeUsed = float.NegativeInfinity;

    public PlayerItemSpell() => Category = EPlayerItemCategory.Spell;

    public bool IsBuff => _isBuff;

    /// <summary>The bone powder that learning it costs.</summary>
    public int ShopCost => _shopCost;

    /// <summary>The lower spell that this one is an upgrade of.</summary>
    public PlayerItemSpell? SpellToReplace => _spellToReplace;

    /// <summary>The mana debt of a cast, before modifiers.</summary>
    public int CooldownPointsTotal => _cooldownPointsTotal;

    public int SpellAnimationID => _spellAnimID;

    public int UpgradeLevel => _upgradeLevel;

    public string SpellAnimationSoundID => _spellAnimSoundID;

    public bool IsCooldownTimeReady => Clock.Game.Time > _lastTimeUsed + _cooldownTime;

    public float CooldownTime01 => _cooldownTime > 0f ? MathUtil.Clamp01((Clock.Game.Time - _lastTimeUsed) / _cooldownTime) : 0f;

    protected static Vector2 HeroAimPoint => SceneController.Instance.Player.BehaviourRaycastTarget.Position;

    private int Cost => SceneController.PlayerModifiers is { } modifiers
        ? MathUtil.RoundToInt((_isBuff ? modifiers.BuffCostModifier : modifiers.SpellCostModifier) * _cooldownPointsTotal)
        : _cooldownPointsTotal;

    /// <summary>A full bar without debt pays for anything, so that no spell is ever out of reach.</summary>
    public virtual bool ValidateCostAvailable() => PlayerInventory.ManaDebtAvailable >= Cost
        || (PlayerInventory.Mana == PlayerInventory.ManaMaxAvailable && PlayerInventory.ManaDebt == 0);

    public virtual bool ValidateCanRun() => IsCooldownTimeReady && ValidateCostAvailable();

    public virtual void AnimationStarted(PlayerPawn player)
    {
        if (_useCameraShake)
            _cameraShake?.Apply(player.IsFlipX);
    }

    public virtual void DoAction(PlayerPawn player)
    {
        Pay(player.Require<PlayerModifierController>());
        DoActionGenericUnit(player);
        _lastTimeUsed = Clock.Game.Time;
    }

    /// <summary>Releases the spell's effect from any unit, free of charge.</summary>
    public virtual void DoActionGenericUnit(UnitPawn unit)
    {
        if (_onActionSpawnTemplate is not { } effect)
            return;
        if (_templateSpawnLocalToPlayer)
            unit.EffectsSpawner.SpawnEffectLocal(effect, _spawnFromBehaviourRaycastPosition);
        else
            unit.EffectsSpawner.SpawnEffect(effect, _spawnFromBehaviourRaycastPosition, _templateSpawnIgnoreFlip);
    }

    /// <summary>Passes a condition on, and tells the player why the cast is refused when it fails.</summary>
    protected bool Demand(bool condition, EMessageTemplate otherwise)
    {
        if (!condition)
            Hud.Message(otherwise, Icon);
        return condition;
    }

    protected bool DemandGraveWithin(float range)
    {
        UnitsHandler.Instance.FindNearestGrave(HeroAimPoint, out float distance);
        return Demand(distance <= range, EMessageTemplate.NoGraveInProximity);
    }

    private void Pay(PlayerModifierController modifiers)
    {
        if (!Rng.Chance(modifiers.SpellIchorDebtReturnChance))
            PlayerInventory.AddManaDebt(Cost);
        if (modifiers.SpellCostBP > 0)
            PlayerInventory.RemoveGoldCurrentInstance(Math.Min(PlayerInventory.GoldCurrent, modifiers.SpellCostBP));
        if (modifiers.SpellCostGlands > 0)
            PlayerInventory.RemoveGland(Math.Min(PlayerInventory.GlandsCurrent, modifiers.SpellCostGlands));
    }
}
