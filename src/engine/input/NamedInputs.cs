/*
 * Polls the values of all connected devices on each call and keeps no state between calls, so a
 * press or release is found by comparing this frame's reading with the last one's.
 */
namespace Umbrawake.Engine;

/// <summary>A table of buttons and axes that are polled by name, for input that needs neither actions nor rebinding.</summary>
public sealed class NamedInputs : DataAsset
{
    [Authored] private Dictionary<string, Entry> _inputs = [];

    /// <summary>From -1 to 1.</summary>
    public float Axis(string name) => Read(name, lastFrame: false);

    public bool WentDown(string name) => IsDown(name, lastFrame: false) && !IsDown(name, lastFrame: true);

    public bool WentUp(string name) => !IsDown(name, lastFrame: false) && IsDown(name, lastFrame: true);

    private bool IsDown(string name, bool lastFrame) => Read(name, lastFrame) >= InputDevice.PressPoint;

    private float Read(string name, bool lastFrame)
    {
        Entry entry = _inputs[name];
        // The sides are subtracted before the press point is tested, so 1 against 0.75 gives 0.25,
        // which does not count as down.
        return Strongest(entry.Positive, lastFrame) - Strongest(entry.Negative, lastFrame);
    }

    private static float Strongest(ControlPath[] paths, bool lastFrame)
    {
        float strongest = 0f;
        foreach (InputDevice device in Devices.All)
        {
            foreach (ControlPath path in paths)
            {
                // The control is an index into one layout's values, so the device must match
                // before it is used.
                if (path.IsOn(device))
                    strongest =
                        Math.Max(strongest, lastFrame ? device.LastFrameValue(path.Control) : device.Values[path.Control]);
            }
        }
        return strongest;
    }

    private sealed class Entry
    {
        public ControlPath[] Positive = [];
        public ControlPath[] Negative = [];
    }
}
