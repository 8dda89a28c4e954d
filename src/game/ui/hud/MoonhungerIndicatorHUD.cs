namespace UmbrawakeUI;

/// <summary>The moon icon: red during moonhunger, and glowing also when the next death would bring it.</summary>
public sealed class MoonhungerIndicatorHUD : Component
{
    /// <summary>Picture of the moon.</summary>
    [Authored] private UiImage _image = null!;
    /// <summary>Moon at rest.</summary>
    [Authored] private Sprite _moonNormal = null!;
    /// <summary>Moon while the moonhunger is awake.</summary>
    [Authored] private Sprite _moonRed = null!;
    /// <summary>Glow while the moonhunger is awake, or would wake at a death.</summary>
    [Authored] private SceneObject _redMoonGlow = null!;

    private bool _firstMoonhungerFlagsValidationCache;
    private SaveData _save = null!;

    public void Init(bool moonhungerState, int braveryLevel)
    {
        _image.Sprite = moonhungerState ? _moonRed : _moonNormal;
        _firstMoonhungerFlagsValidationCache =
            _firstMoonhungerFlagsValidationCache || SceneController.Instance.GetFlagsForFirstMoonhungerValidated();
        bool threatens = _firstMoonhungerFlagsValidationCache
            && braveryLevel >= AssetDatabaseSO.Instance.CloningSystemSettings.MoonhungerBraveryLevelRequired;
        _redMoonGlow.SetActive(moonhungerState || threatens);
    }

    protected override void OnCreate()
    {
        _save = SavesHandler.ActiveSave;
        Init(_save.WorldData.MoonhungerActive, _save.BraveryData.BraveryLevel);
        _save.WorldData.OnMoonhungerStateChanged += OnMoonhungerchanged;
        _save.BraveryData.OnLevelChanged += OnBraveryLevelChanged;
    }

    protected override void OnDestroy()
    {
        _save.WorldData.OnMoonhungerStateChanged -= OnMoonhungerchanged;
        _save.BraveryData.OnLevelChanged -= OnBraveryLevelChanged;
    }

    private void OnMoonhungerchanged(bool before, bool after) => Init(after, _save.BraveryData.BraveryLevel);

    private void OnBraveryLevelChanged(int level, int picksLeft) => Init(_save.WorldData.MoonhungerActive, level);
}
