namespace UmbrawakeUI;

/// <summary>The bravery bar with the icons of the active bonuses.</summary>
public sealed class BraveryStatus : UIView
{
    /// <summary>Bar that fills with the bravery points towards the next level; full at the highest.</summary>
    [Authored] private UiImage _braveryBar = null!;
    /// <summary>Icons of the bonuses picked, in order.</summary>
    [Authored] private UiImage[] _braveryBonusImages = [];
    /// <summary>Frames shown around the bonuses that are moonblessed.</summary>
    [Authored] private UiImage[] _braveryBonusFrames = [];
    /// <summary>Glow shown while a bravery pick waits to be made.</summary>
    [Authored] private SceneObject _highlight = null!;
    /// <summary>Flash shown each time bravery points are earned.</summary>
    [Authored] private SceneObject _highlightOnce = null!;
    /// <summary>Hint shown the first time that bravery is earned.</summary>
    [Authored] private SceneObject? _firstTimeHint;
    /// <summary>Seconds that the hint shows.</summary>
    [Authored] private float _firstTimeHintDuration = 10f;

    // Kept, because the active save may be another by the time this view is disabled.
    private BraveryData _bravery = null!;

    private static CloningSystemSettingSO Settings => AssetDatabaseSO.Instance.CloningSystemSettings;

    public void ShowFirstTimeHint()
    {
        if (_firstTimeHint.Exists())
        {
            _firstTimeHint.SetActive(true);
            _firstTimeHint.Destroy(_firstTimeHintDuration);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _bravery = SavesHandler.ActiveSave.BraveryData;
        _bravery.OnPointsChanged += OnBraveryPointsUpdate;
        _bravery.OnLevelChanged += OnBraveryNewLevel;
        _bravery.OnBonusAdded += OnBraveryNewBonus;
        Fill(_bravery.BraveryPoints, _bravery.BraveryPointsToNextLevel);
        RefreshBonuses();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _bravery.OnPointsChanged -= OnBraveryPointsUpdate;
        _bravery.OnLevelChanged -= OnBraveryNewLevel;
        _bravery.OnBonusAdded -= OnBraveryNewBonus;
    }

    private void OnBraveryPointsUpdate(int current, int max)
    {
        Fill(current, max);
        _highlightOnce.SetActive(true);
    }

    private void OnBraveryNewLevel(int level, int picksLeft) => RefreshBonuses();

    private void OnBraveryNewBonus(UnitModifierBase effect, int position) => RefreshBonuses();

    private void Fill(int points, int needed) =>
        _braveryBar.FillAmount = _bravery.BraveryLevel == Settings.BraveryMaxLevel ? 1f : (float)points / needed;

    private void RefreshBonuses()
    {
        for (int position = 0; position < _braveryBonusImages.Length; position++)
        {
            bool taken = position < _bravery.BraveryBonusesActive.Count;
            _braveryBonusImages[position].Owner.SetActive(taken);
            _braveryBonusFrames[position].Owner.SetActive(taken && _bravery.MoonblessedActiveBonuses.Contains(position));
            if (taken)
            {
                int bonus = _bravery.BraveryBonusesActive[position];
                _braveryBonusImages[position].Sprite = Settings.BraveryBonusEffects[bonus].Effect.IconSmall;
            }
        }
        _highlight.SetActive(_bravery.BraveryPointsLeftToUse > 0);
    }
}
