namespace Umbrawake.Input;

/// <summary>Moves a display out of the corner that the on-screen pad's eye takes up.</summary>
public sealed class TouchPadClearance : Component
{
    /// <summary>How far the display moves, in canvas units, while the on-screen pad shows.</summary>
    [Authored] private Vector2 _offset = new(-34f, 0f);

    protected override void OnEnable() =>
        Owner.LocalPosition = UmbrawakeTouchControls.ShouldShowByDefault() ? _offset : Vector2.Zero;
}
