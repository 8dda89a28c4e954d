using static SaveSystem.WorldData;

namespace UmbrawakeUI;

/// <summary>Sells a mirror one of three reinforcements. A change costs the full price, and nothing is given back.</summary>
public sealed class SavePointReinforcePanel : Component
{
    private const string k_costFormat = "UI/SavePointPanel/Reinforce/Cost";
    private const string k_costBpFormat = "UI/SavePointPanel/Reinforce/CostBP";

    /// <summary>Button of the bone-powder reinforcement.</summary>
    [Authored] private ButtonExpanded _bonusButtonBP = null!;
    /// <summary>Button of the ichor reinforcement.</summary>
    [Authored] private ButtonExpanded _bonusButtonIchor = null!;
    /// <summary>Button of the gland reinforcement.</summary>
    [Authored] private ButtonExpanded _bonusButtonGland = null!;
    /// <summary>Mark shown while the bone-powder reinforcement holds here.</summary>
    [Authored] private SceneObject _activatedBP = null!;
    /// <summary>Mark shown while the ichor reinforcement holds here.</summary>
    [Authored] private SceneObject _activatedIchor = null!;
    /// <summary>Mark shown while the gland reinforcement holds here.</summary>
    [Authored] private SceneObject _activatedGland = null!;
    /// <summary>Price of the bone-powder reinforcement.</summary>
    [Authored] private UiText _costBP = null!;
    /// <summary>Price of the ichor reinforcement.</summary>
    [Authored] private UiText _costIchor = null!;
    /// <summary>Price of the gland reinforcement.</summary>
    [Authored] private UiText _costGland = null!;
    /// <summary>Colour of a price that the hero can pay.</summary>
    [Authored] private Color _costColorAble = Color.White;
    /// <summary>Colour of a price that he cannot pay.</summary>
    [Authored] private Color _costColorUnable = Color.White;

    private Offer[] _offers = [];
    private EReinforcementType _currentType;
    private SavePointInfo? _info;

    public string CurrentSavePointGUID { get; set; } = "";

    protected override void OnCreate()
    {
        _offers =
        [
            new(EReinforcementType.BonePowder, _bonusButtonBP, _activatedBP, _costBP),
            new(EReinforcementType.Ichor, _bonusButtonIchor, _activatedIchor, _costIchor),
            new(EReinforcementType.Gland, _bonusButtonGland, _activatedGland, _costGland),
        ];
        foreach (Offer offer in _offers)
            offer.Button.OnHoldCompleted += () => Buy(offer.Type);
    }

    protected override void OnEnable() => Init();

    private void Init()
    {
        _currentType = SavesHandler.ActiveSave.WorldData.GetSavePointReinforcement(CurrentSavePointGUID);
        _info = AssetDatabaseSO.Instance.SavePointsDatabase.GetSavePointInfo(CurrentSavePointGUID);
        if (_info is null)
        {
            Log.Error(
                $"SavePointReinforcePanel::SetSavePointGUID() - couldn't find SavePointInfo with guid <{CurrentSavePointGUID}>");
        }

        foreach (Offer offer in _offers)
        {
            Price? price = PriceOf(offer.Type);
            offer.Activated.SetActive(offer.Type == _currentType);
            offer.Button.SetHoldDisabled(price is not { IsAffordable: true });
            offer.Cost.Owner.SetActive(price is not null);
            if (price is { } cost)
            {
                offer.Cost.Write((cost.IsGlands ? k_costFormat : k_costBpFormat).ToLocalizedFormat(cost.Amount));
                offer.Cost.Color = cost.IsAffordable ? _costColorAble : _costColorUnable;
            }
        }
    }

    /// <summary>Null for what is not on sale.</summary>
    private Price? PriceOf(EReinforcementType type) => _info is not { } info || type == _currentType ? null : type switch
    {
        EReinforcementType.BonePowder => Price.Glands(info.ReinforcementCostBP),
        EReinforcementType.Ichor => Price.Glands(info.ReinforcementCostIchor),
        _ => Price.BonePowder(info.ReinforcementCostGland),
    };

    private void Buy(EReinforcementType type)
    {
        if (PriceOf(type) is not { IsAffordable: true } price)
            return;
        Log.Info($"New reinforcement picked: {type}");
        price.Pay();
        SavesHandler.ActiveSave.WorldData.SetSavePointReinforcement(CurrentSavePointGUID, type);
        PlayerInventory.LoadReinforcementBonuses(CurrentSavePointGUID);
        Init();
    }

    private sealed record Offer(EReinforcementType Type, ButtonExpanded Button, SceneObject Activated, UiText Cost);
}
