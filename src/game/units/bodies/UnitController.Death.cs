namespace Umbrawake.Units;

public partial class UnitController
{
    /// <summary>Whether its death is kept out of the save, so that it comes back when the room is loaded again.</summary>
    [Authored] protected bool _doNotRegisterUnitDeath;
    /// <summary>Chance, as a share of 1, that it drops bone powder when it dies.</summary>
    [Authored] protected float _dropGoldChance;

    /// <summary>The least and the most bone powder, both included.</summary>
    [Authored] protected Int2 _dropGoldRange;

    /// <summary>Chance, as a share of 1, that it drops a gland when it dies, before the reinforcement bonus.</summary>
    [Authored] protected float _dropGlandChance;
    /// <summary>Bravery points that its death earns the hero.</summary>
    [Authored] protected int _braveryPointsOnDeath = 1;

    public event Action<UnitController>? OnDeathCallback;

    public bool IsDead { get; protected set; }

    /// <summary>The name under which the save remembers its death; empty for none.</summary>
    public string UnitID { get; set; } = "";

    public bool PermanentlyDead { get; set; }

    /// <summary>The id of a trigger receiver that its death signals.</summary>
    public string OnDeathTrigger { get; set; } = "";

    public bool UnitIDdoNotSave
    {
        get => _doNotRegisterUnitDeath;
        set => _doNotRegisterUnitDeath = value;
    }

    protected virtual void OnHealthEntityDeath(int deathAnimationIndex)
    {
        SaveData save = SavesHandler.ActiveSave;
        IsDead = true;
        if (UnitID != "" && !_doNotRegisterUnitDeath)
            save.SetUnitDead(this, PermanentlyDead);
        DiscardBehaviour();
        _unitPawn.Die_Internal(deathAnimationIndex);

        DropCurrency();
        GiveItems();
        if (_isRavenous)
            _ravenousParticles?.Emitting = false;
        save.BraveryData.AddPoints(_braveryPointsOnDeath);
        if (!string.IsNullOrEmpty(_spawnerSettings.OnDeathSetFlagKey))
            save.GlobalFlags.SetFlag(_spawnerSettings.OnDeathSetFlagKey, _spawnerSettings.OnDeathSetFlagValue);

        Unregister();
        OnDeathCallback?.Invoke(this);
        if (OnDeathTrigger != "")
            TriggerReceiver.GetTrigger(OnDeathTrigger)?.TriggerSimple();
        if (!_isFriendly && this is not PlayerController)
            PlayStationActivityManager.Current?.UnitDied();
        Owner.Destroy(Constants.AI.EnemyDissapearTime);
    }

    private void DropCurrency()
    {
        if (_dropGoldChance > Rng.Value)
        {
            float amount = Rng.Range(_dropGoldRange.X, _dropGoldRange.Y + 1) * PlayerInventory.ReinforcementBonusBP;
            Drop(AssetDatabaseSO.Instance.CurrencyDropBP, CurrencyDrop.EDropType.BonePowder, MathUtil.RoundToInt(amount));
        }
        if (Rng.Value < _dropGlandChance + PlayerInventory.ReinforcementBonusGland)
            Drop(AssetDatabaseSO.Instance.CurrencyDropGland, CurrencyDrop.EDropType.Gland, 1);
    }

    private void Drop(CurrencyDrop template, CurrencyDrop.EDropType type, int amount)
    {
        if (SceneController.Current?.Player.IfExists() is not { } player)
            return;

        CurrencyDrop.Drop(
            template, _behaviourRaycastTarget.Position, _behaviourRaycastTarget.Depth, type, amount, _behaviourRaycastTarget,
            player.BehaviourRaycastTarget);
    }

    private void GiveItems()
    {
        foreach (PlayerItemBaseSO? item in _spawnerSettings.ItemsDropOnDeath)
        {
            if (item is null)
                continue;
            if (PlayerInventory.IsItemOwned(item))
                Log.Warning("UnitController::OnDeath() - item to drop already owned");
            else
                PlayerInventory.AddItemToInventory(item);
        }
    }
}
