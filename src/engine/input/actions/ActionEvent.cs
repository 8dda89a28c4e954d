namespace Umbrawake.Engine;

/// <summary>An action's new value, and the device whose change caused it.</summary>
public readonly record struct ActionEvent(BoundAction Action, InputDevice Device, Vector2 Vector)
{
    /// <summary>The value of a button or an axis.</summary>
    public float Value => Vector.X;
}
