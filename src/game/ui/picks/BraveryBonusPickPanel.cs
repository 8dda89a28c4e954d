/*
 * Lets the player trade bravery points for bonuses, keeping no count of its own: points and offers
 * are read from the active save each time. Enabling the panel runs Init, which fills the counter
 * and cards. A card's press comes back through OnPressed to Pick, which applies the bonus to the
 * save, runs Init again and hides the panel once no points remain.
 */
namespace UmbrawakeUI;

/// <summary>Spends the picks that bravery has earned, one offer of three at a time.</summary>
public sealed class BraveryBonusPickPanel : ModalPanel
{
    private const string k_pointsLeftFormat = "UI/BraveryPanel/PointsLeft";
    private const string k_pointsZeroLeftText = "UI/BraveryPanel/PointsLeftZero";

    /// <summary>The three offers.</summary>
    [Authored] private BraveryBonusPickButton[] _buttons = [];
    /// <summary>Picks left.</summary>
    [Authored] private UiText _pointsLeftText = null!;
    /// <summary>Interface sound of a pick.</summary>
    [Authored] private AudioUIDictionarySO.ESoundType _braveryPickSound = AudioUIDictionarySO.ESoundType.BraveryPick;

    private static SaveData Save => SavesHandler.ActiveSave;

    private static int PicksLeft => Save.BraveryData.BraveryPointsLeftToUse;

    private static bool IsMoonThreatDue => !Save.WorldData.TutorialSpiteMoonThreatShowed
        && Save.PlayerData.TutorialGravesShowed
        && SceneController.Instance.IsMoonThreatening;

    protected override void OnCreate()
    {
        base.OnCreate();
        Array.ForEach(_buttons, button => button.OnPressed += Pick);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MenuInput.OnInventoryPressed += OnCancelInput;
        Init();
        if (IsMoonThreatDue)
        {
            // Set before the popup is requested, so enabling the panel again does not request it
            // twice.
            Save.WorldData.TutorialSpiteMoonThreatShowed = true;
            ScreenUIController screen = ScreenUIController.Instance;
            // Init runs again as the popup is answered, to put the selection back on a card.
            screen.DisableInputTemporarily(InputGuardSeconds, () => screen.TutorialUIController.ShowPopupSpiteMoonThreat(Init));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MenuInput.OnInventoryPressed -= OnCancelInput;
    }

    private void Init()
    {
        _pointsLeftText.Write(
            PicksLeft == 0 ? k_pointsZeroLeftText.ToLocalized() : k_pointsLeftFormat.ToLocalizedFormat(PicksLeft));
        int[] offers = Save.BraveryData.BraveryBonusesAvailableToLearn;
        for (int i = 0; i < _buttons.Length; i++)
        {
            _buttons[i].Owner.SetActive(PicksLeft > 0);
            // With two offers and three cards, the third gets NoOffer.
            _buttons[i].Init(i < offers.Length ? offers[i] : BraveryData.NoOffer);
        }
        // Needs the loop finished, since Init on each card sets its Modifier; cards without a
        // bonus are passed over.
        if (PicksLeft > 0 && Array.Find(_buttons, button => button.Modifier is not null) is { } first)
            StartRoutine(CDelayedSelect(first.Button));
    }

    private void Pick(BraveryBonusPickButton button)
    {
        // Ignores a press that arrives when the view is not active or the points are spent.
        if (!IsViewActive || PicksLeft < 1)
            return;

        Save.BraveryData.ApplyBonus(button.Index);
        UISoundPlayer.PlayUISound(_braveryPickSound);
        Init();
        if (PicksLeft == 0)
            Hide();
    }
}
