namespace Umbrawake.Engine;

/// <summary>Turns lengths below the minimum into 0, those from the maximum on into 1, and stretches what lies between.</summary>
internal readonly record struct DeadZone(float Min, float Max)
{
    public Vector2 Apply(Vector2 value)
    {
        float length = value.Length();
        if (length == 0f || length < Min)
            return Vector2.Zero;
        return value / length * (length >= Max ? 1f : (length - Min) / (Max - Min));
    }
}
