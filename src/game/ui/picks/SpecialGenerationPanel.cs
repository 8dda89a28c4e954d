namespace UmbrawakeUI;

/// <summary>The choice of a new special weapon. It closes only when one is taken, and each comes with a bonus.</summary>
public sealed class SpecialGenerationPanel : ModalPanel
{
    private const int SelectionDelayFrames = 3;

    /// <summary>The three weapons offered.</summary>
    [Authored] private SpecialPickButton[] _buttons = [];
    /// <summary>Preview shown for each kind of weapon while it is selected.</summary>
    [Authored] private PreviewSetup[] _previewSetup = [];
    /// <summary>Bonus that the very first choice of a game grants, in place of the offer's own.</summary>
    [Authored] private UnitModifierBase? _firstBonusModifier;

    private bool _firstTime;

    protected override bool CanBeCancelled => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (SpecialPickButton button in _buttons)
        {
            button.OnSelected += ShowPreview;
            button.OnPressed += Take;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _firstTime = SavesHandler.ActiveSave.WorldData.SpecialGeneratedCount == 0;
        PlayerItemWeapon?[] offers = PlayerInventory.GenerateRandomWeaponOptions(_buttons.Length);
        for (int i = 0; i < _buttons.Length; i++)
            _buttons[i].Init(offers[i], _firstTime);
        StartRoutine(CSelectMiddle());
    }

    private IEnumerator<Wait> CSelectMiddle()
    {
        for (int frame = 0; frame < SelectionDelayFrames; frame++)
            yield return Wait.Frame;

        SpecialPickButton[] offered = Array.FindAll(_buttons, button => button.Item is not null);
        if (offered.Length == 0)
        {
            Log.Error("SpecialGenerationPanel::Init() - there is no weapon to offer");
            Hide();
            yield break;
        }
        UiEvents.Select(null);
        offered[offered.Length / 2].Select();
        ScreenUIController.Instance.DisableInputTemporarily(InputGuardSeconds);
    }

    private void ShowPreview(SpecialPickButton button)
    {
        foreach (PreviewSetup preview in _previewSetup)
            preview.PreviewObject.SetActive(preview.WeaponType == button.Item?.WeaponType);
    }

    private void Take(SpecialPickButton button)
    {
        if (!IsViewActive || button.Item is not { } weapon)
            return;

        UnitModifierBase? bonus = _firstTime ? _firstBonusModifier : button.BonusModifier;
        SavesHandler.ActiveSave.WorldData.SpecialGeneratedCount++;

        // Before the weapon is assigned, since that writes the save.
        SavesHandler.ActiveSave.PlayerData.WeaponDiscovered(weapon.WeaponType);
        PlayerInventory.AssignWeaponClone(weapon);
        SceneController.PlayerModifiers?.UnregisterSpecialRegenerationBonuses();
        if (bonus is not null)
            SceneController.PlayerModifiers?.RegisterModifierSelf(bonus);
        Hide();
    }

    public sealed class PreviewSetup
    {
        /// <summary>Kind of weapon that the preview shows.</summary>
        public Constants.PlayerRelated.EPlayerWeaponType WeaponType;
        /// <summary>Preview shown while such a weapon is selected.</summary>
        public SceneObject PreviewObject = null!;
    }
}
