using static Umbrawake.Foundation.Constants;

namespace Umbrawake.Input;

/// <summary>
/// The source behind keyboard, pads and the touch pad. It knows which is in use, and keeps the player's bindings.
/// </summary>
[CallbackOrder(InputOrder.Early)]
public sealed class PlayerInputNewUniversal : PlayerInputBase
{
    private const string OverridesFile = "CustomInputs";

    // The player does not change devices because the scene does.
    private static EPlatform _currentPlatform = DefaultPlatform;

    private PlayerActionsAsset? _actions;

    // The overrides that a damaged file gave. While the player has rebound nothing since, that file is not written over.
    private string? _overridesOfDamagedFile;

    public event Action<EPlatform>? OnPlatformChanged;

    public static PlayerInputNewUniversal? Instance { get; private set; }

    /// <summary>The live gameplay set, which is built anew whenever a source is enabled.</summary>
    public static PlayerActionsAsset? PlayerActionsAssetInstance { get; private set; }

    public EPlatform CurrentPlatform => _currentPlatform;

    public void SaveToFile()
    {
        string json = _actions!.SaveOverrides();
        if (json == _overridesOfDamagedFile)
        {
            Log.Info($"PlayerInputNewUniversal::SaveToFile() - nothing was rebound, so the damaged {OverridesFile} stays as it is");
            return;
        }
        Log.Info($"attempting save controls, json: {json}");
        UseFile(files =>
        {
            files.Save(OverridesFile, json);
            _overridesOfDamagedFile = null;
        });
    }

    /// <summary>Applies the saved bindings. Of a damaged file, every good entry is applied, and a copy of it is kept.</summary>
    public void LoadFromFile() => UseFile(files =>
    {
        _overridesOfDamagedFile = null;
        if (!files.CheckFileExists(OverridesFile))
            return;

        // A file that cannot even be read counts as damaged.
        _actions!.RemoveOverrides();
        _overridesOfDamagedFile = _actions.SaveOverrides();
        if (_actions.LoadOverrides(files.Load(OverridesFile) ?? ""))
        {
            _overridesOfDamagedFile = null;
            return;
        }
        _overridesOfDamagedFile = _actions.SaveOverrides();
        Log.Warning($"PlayerInputNewUniversal::LoadFromFile() - {OverridesFile} is damaged; the good bindings are in force, "
            + $"and the file is kept as {files.KeepDamagedCopy(OverridesFile)}");
    });

    /// <summary>Goes back to the default bindings.</summary>
    public void DeleteFile()
    {
        UseFile(files =>
        {
            if (files.CheckFileExists(OverridesFile))
                files.Delete(OverridesFile);
        });
        _actions!.RemoveOverrides();
        _overridesOfDamagedFile = null;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnEnable()
    {
        PlayerActionsAssetInstance = _actions = new PlayerActionsAsset();
        LogInputDevices();
        foreach (EPlatform platform in Enum.GetValues<EPlatform>())
            Listen(_actions.MapOf(platform), platform);
        EnsureCameraStickBindings(_actions);
        LoadFromFile();
        _actions.Enable();
    }

    protected override void OnDisable() => _actions?.Disable();

    private static void UseFile(Action<FileOperatorBase> work)
    {
        try
        {
            work(FileOperatorBase.Instance);
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            Log.Warning($"PlayerInputNewUniversal::UseFile() - {OverridesFile}: {exception.Message}");
        }
    }

    private static void LogInputDevices()
    {
        foreach (InputDevice device in Devices.All)
            Log.Info($"PlayerInputNewUniversal: device '{device.Name}' layout={device.Layout} enabled={device.Enabled}");
    }

    private static void EnsureCameraStickBindings(PlayerActionsAsset actions)
    {
        foreach (ActionMap map in actions.Maps.Where(map => map != actions.PlayerActionsKeyboard))
        {
            EnsureAxisBinding(map["CameraHorizontal"], "<Gamepad>/rightStick/x");
            EnsureAxisBinding(map["CameraVertical"], "<Gamepad>/rightStick/y");
        }
        Log.Info("PlayerInputNewUniversal: camera right-stick bindings ensured");
    }

    private static void EnsureAxisBinding(BoundAction action, string path)
    {
        if (action.Bindings.All(binding => binding.Path != path))
            action.AddBinding(path);
    }

    private void Listen(ActionMap map, EPlatform platform)
    {
        // The generic paths of the Xbox map match every pad. Left to hear them all, it would double each press of the other
        // families, and go on acting on the buttons that their players have rebound.
        map.DeviceFilter = device => PlayerActionsAsset.PlatformOf(device) == platform;

        Axis("MoveHorizontal", HorizontalChange);
        Axis("MoveVertical", VerticalChange);
        Axis("CameraHorizontal", CamHorizontalChange);
        Axis("CameraVertical", CamVerticalChange);
        Button("Attack1", Attack1);
        Button("Attack2", Attack2);
        Button("Action", UseAction);
        Button("Spell1", UseSpell1);
        Button("Spell2", UseSpell2);
        Button("Parry", UseParry);
        Button("Heal", UseHeal);
        Button("Dash", Dash);
        Button("Jump", Jump);
        Button("Inventory", InventoryPressed);
        Button("Map", OpenMapPressed);

        void Axis(string action, Channel<float> channel) => Subscribe(map[action], platform, channel.Raise);

        void Button(string action, Channel<bool> channel) =>
            Subscribe(map[action], platform, value => channel.Raise(value != 0f));
    }

    private void Subscribe(BoundAction action, EPlatform platform, Action<float> raise)
    {
        action.Performed += OnChanged;
        action.Canceled += OnChanged;

        void OnChanged(ActionEvent change)
        {
            if (!IsRunning)
                return;

            raise(change.Value);
            if (platform == _currentPlatform)
                return;

            _currentPlatform = platform;
            Log.Info($"Platform changed: {platform}");
            OnPlatformChanged?.Invoke(platform);
        }
    }

    [ResetOnBoot]
    private static void Reset() => (Instance, PlayerActionsAssetInstance, _currentPlatform) = (null, null, DefaultPlatform);
}
