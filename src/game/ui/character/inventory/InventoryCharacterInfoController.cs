namespace UmbrawakeUI;

/// <summary>The purse, the moon, the bravery level and the active bravery bonuses.</summary>
public sealed class InventoryCharacterInfoController : Component
{
    private const float RollSeconds = 14f;
    private const float RollOvershoot = 0.7f;

    private readonly List<InventoryCharacterInfoBraveryInfo> _braveryInfos = [];

    /// <summary>Object beneath which the active bonuses go.</summary>
    [Authored] private SceneObject _panel = null!;
    /// <summary>Note shown while no bravery bonus is active.</summary>
    [Authored] private SceneObject _emptyNote = null!;
    /// <summary>Scroll area of the bonuses, which rolls slowly from end to end.</summary>
    [Authored] private UiScrollArea _scroll = null!;
    /// <summary>Bone powder carried.</summary>
    [Authored] private UiText _goldValueText = null!;
    /// <summary>Glands carried.</summary>
    [Authored] private UiText _glandsValueText = null!;
    /// <summary>Text of the moonhunger's state.</summary>
    [Authored] private LocalizedText _moonhungerLevel = null!;
    /// <summary>Term shown while the moonhunger is awake.</summary>
    [Authored, Term] private string _moonhungerOnTerm = "";
    /// <summary>Term shown while it is at rest.</summary>
    [Authored, Term] private string _moonhungerOffTerm = "";
    /// <summary>Bravery level.</summary>
    [Authored] private UiText _braveryLevel = null!;
    /// <summary>Line made for each active bonus.</summary>
    [Authored] private InventoryCharacterInfoBraveryInfo _braveryInfoTemplate = null!;

    private float _shownAt;

    protected override void OnEnable()
    {
        _shownAt = Clock.Real.Time;
        SaveData save = SavesHandler.ActiveSave;
        _moonhungerLevel.Term = save.WorldData.MoonhungerActive ? _moonhungerOnTerm : _moonhungerOffTerm;
        _goldValueText.Write(PlayerInventory.GoldCurrent);
        _glandsValueText.Write(PlayerInventory.GlandsCurrent);
        _braveryLevel.Write(save.BraveryData.BraveryLevel);
        _emptyNote.SetActive(save.BraveryData.BraveryBonusesActive.Count == 0);
        foreach (int bonus in save.BraveryData.BraveryBonusesActive)
        {
            InventoryCharacterInfoBraveryInfo entry = _braveryInfoTemplate.CreateCopy(_panel);
            entry.Init(AssetDatabaseSO.Instance.CloningSystemSettings.BraveryBonusEffects[bonus].Effect);
            _braveryInfos.Add(entry);
        }
    }

    // The selection never enters the list, so a long one rolls by itself and rests at either end.
    protected override void OnUpdate() =>
        _scroll.Value = 0.5f + (RollOvershoot * MathF.Cos((Clock.Real.Time - _shownAt) * MathF.Tau / RollSeconds));

    protected override void OnDisable()
    {
        _braveryInfos.ForEach(entry => entry.Owner.Destroy());
        _braveryInfos.Clear();
    }
}
