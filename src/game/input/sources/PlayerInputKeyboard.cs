/*
 * Reads the input table once per update and raises the base class's channels from it. Named
 * buttons follow the table's down and up edges, and axes are raised when their value changes. Two
 * triggers and the positive side of the vertical axis act as buttons through PressOnCrossing,
 * which needs the reading of the previous poll.
 */
namespace Umbrawake.Input;

/// <summary>
/// A plain source that polls a table of named buttons and axes. It has no rebinding and tells no platforms apart.
/// </summary>
public sealed class PlayerInputKeyboard : PlayerInputBase
{
    private const float TriggerThreshold = 0.7f;

    /// <summary>The keyboard's named inputs, which it turns into actions.</summary>
    [Authored] private NamedInputs _table = null!;

    private float _axisLB;
    private float _axisRB;

    public override void RecenterResetInputs()
    {
        // Back to 0 along with the channels, so that the next poll compares against a released
        // trigger.
        _axisLB = _axisRB = 0f;
        base.RecenterResetInputs();
    }

    protected override void OnUpdate()
    {
        Poll("Inventory", InventoryPressed);
        Poll("OpenMap", OpenMapPressed);
        HorizontalChange.RaiseIfChanged(_table.Axis("Horizontal"));

        float vertical = _table.Axis("Vertical");
        // Must come before the raise below, which overwrites VerticalChange.Value, the previous
        // reading. Going from 0 to 1 presses UseAction, and going back to 0 releases it.
        PressOnCrossing(UseAction, VerticalChange.Value, vertical, threshold: 0f);
        VerticalChange.RaiseIfChanged(vertical);

        Poll("Jump", Jump);
        Poll("Attack1", Attack1);
        Poll("Attack2", Attack2);
        Poll("Roll", Dash);
        Poll("UseHeal", UseHeal);
        Poll("UseAction", UseAction);
        Poll("UseSpell1", UseSpell1);
        Poll("UseSpell2", UseSpell2);
        Poll("Parry", UseParry);
        PollTrigger("AxisLB", ref _axisLB, UseSpell1);
        PollTrigger("AxisRB", ref _axisRB, UseSpell2);
        CamHorizontalChange.RaiseIfChanged(_table.Axis("CamHorizontal"));
        CamVerticalChange.RaiseIfChanged(_table.Axis("CamVertical"));
    }

    private static void PressOnCrossing(Channel<bool> button, float before, float now, float threshold)
    {
        // With a threshold of 0.7, going from 0.5 to 0.8 presses, 0.8 to 0.9 raises nothing, and
        // 0.9 to 0.7 releases.
        if (now > threshold && before <= threshold)
            button.Raise(true);
        else if (now <= threshold && before > threshold)
            button.Recenter();
    }

    private void Poll(string name, Channel<bool> button)
    {
        if (_table.WentDown(name))
            button.Raise(true);
        if (_table.WentUp(name))
            button.Raise(false);
    }

    private void PollTrigger(string name, ref float stored, Channel<bool> button)
    {
        float now = _table.Axis(name);
        PressOnCrossing(button, stored, now, TriggerThreshold);
        stored = now;
    }
}
