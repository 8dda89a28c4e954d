namespace Umbrawake.Presentation;

/// <summary>Turns its object towards the mouse pointer.</summary>
public sealed class PointToMouse : Component
{
    /// <summary>Whether the turn is kept between the two angles.</summary>
    public bool limitRotation;
    /// <summary>Least turn in degrees.</summary>
    public float minAngle;
    /// <summary>Greatest turn in degrees.</summary>
    public float maxAngle;

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera || Pointers.Find(Pointer.MouseId) is not { } mouse)
            return;
        float angle = (camera.ScreenToWorld(mouse.Position) - Position).Angle();
        Owner.Rotation = limitRotation ? MathF.Min(MathF.Max(angle, minAngle), maxAngle) : angle;
    }
}
