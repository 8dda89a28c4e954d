namespace Umbrawake.Input;

/// <summary>
/// Keeps PlayStation pads off unless the options ask for them: a launcher may present the same pad a second time as an Xbox
/// one. A player's only pad always stays on.
/// </summary>
public sealed class InputDualShockDisabler : Component
{
    private static readonly string[] k_filterNamesDualshock = ["DualShock"];

    private bool _ps4Enabled;

    public static InputDualShockDisabler? Instance { get; private set; }

    /// <summary>Only physical pads count: the touch overlay's is always there, also where nothing can be touched.</summary>
    public static bool IsLastEnabledGamepad(InputDevice? device) =>
        device is Gamepad && Devices.Pads.ToArray().Count(pad => pad is { Enabled: true, IsVirtual: false }) < 2;

    public static bool GetIsDeviceInFilter(InputDevice device, string[] filters) =>
        filters.Any(filter => device.Name.Contains(filter, StringComparison.Ordinal));

    public static void SetFilteredInputsEnabled(string[] filters, bool on)
    {
        foreach (InputDevice device in Devices.All)
        {
            if (!GetIsDeviceInFilter(device, filters) || device.Enabled == on)
                continue;

            if (!on && IsLastEnabledGamepad(device))
                Log.Info($"InputDualShockDisabler: keeping '{device.Name}' enabled, it is the only controller left");
            else
                device.Enabled = on;
        }
    }

    public void SetDevicesEnabledPS(bool value)
    {
        _ps4Enabled = value;
        Log.Info($"InputDualShockDisabler::SetDevicesEnabledPS() - {value}");
        SetFilteredInputsEnabled(k_filterNamesDualshock, value);
    }

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.SetParent(null);
        Owner.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (Instance != this)
            return;

        Log.Info("Windows platform detected; disabling PS controllers");
        SetDevicesEnabledPS(OptionsController.Instance.Options.PC_NativePsInput);
        Devices.Added += OnDeviceAdded;
    }

    protected override void OnDestroy() => Devices.Added -= OnDeviceAdded;

    private void OnDeviceAdded(InputDevice device)
    {
        if (!_ps4Enabled && GetIsDeviceInFilter(device, k_filterNamesDualshock) && !IsLastEnabledGamepad(device))
            device.Enabled = false;
    }

    [ResetOnBoot]
    private static void Reset() => Instance = null;
}
