namespace Umbrawake.Engine;

/// <summary>Small sums that the standard library lacks. Angles are in degrees, anticlockwise from the right.</summary>
public static class MathUtil
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    private const float SameSquared = 1e-10f;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Blends two values, with <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    /// <inheritdoc cref="Lerp(float, float, float)"/>
    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>How far a value lies between two others, clamped to 0..1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float t)
    {
        t = Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Rounds to the nearest whole number, halves to the even one.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>-1 or 1; zero counts as positive.</summary>
    public static float Sign(float value) => value < 0f ? -1f : 1f;

    /// <summary>Wraps a value into 0..<paramref name="length"/>, also from below zero.</summary>
    public static float Wrap(float value, float length) => value - MathF.Floor(value / length) * length;

    /// <summary>The shortest turn from one angle to another, in -180..180.</summary>
    public static float DeltaAngle(float from, float to) => Wrap(to - from + 180f, 360f) - 180f;

    public static float MoveTowards(float from, float to, float maxStep) => from + Math.Clamp(to - from, -maxStep, maxStep);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= maxStep || distance == 0f ? to : from + (to - from) * (maxStep / distance);
    }

    /// <summary>Turns a vector towards another by at most an angle, and changes its length by at most a step.</summary>
    public static Vector2 RotateTowards(Vector2 from, Vector2 to, float maxDegrees, float maxLengthStep)
    {
        if (from.IsZero() || to.IsZero())
            return MoveTowards(from, to, maxLengthStep);

        float turn = Math.Clamp(DeltaAngle(from.Angle(), to.Angle()), -maxDegrees, maxDegrees);
        return Direction(from.Angle() + turn) * MoveTowards(from.Length(), to.Length(), maxLengthStep);
    }

    /// <summary>The unit vector at an angle.</summary>
    public static Vector2 Direction(float degrees)
    {
        (float sin, float cos) = MathF.SinCos(degrees * DegreesToRadians);
        return new Vector2(cos, sin);
    }

    public static float Angle(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X) * RadiansToDegrees;

    public static bool IsZero(this Vector2 vector) => vector.LengthSquared() < SameSquared;

    /// <summary>The unit vector of the same direction, or zero for a vector that has none.</summary>
    public static Vector2 Normalized(this Vector2 vector) => vector.IsZero() ? Vector2.Zero : Vector2.Normalize(vector);

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        Vector2 turn = Direction(degrees);
        return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
    }

    public static Vector2 WithX(this Vector2 vector, float x) => new(x, vector.Y);

    public static Vector2 WithY(this Vector2 vector, float y) => new(vector.X, y);
}
