namespace Umbrawake.Baker;

/// <summary>Angles in degrees, anticlockwise from the x axis.</summary>
public static class Plane
{
    public static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180f), float.SinPi(degrees / 180f));

    public static float Degrees(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>A frame that is turned about its own origin, which stands at the given place.</summary>
    public static Matrix3x2 Frame(Vector2 origin, float degrees) =>
        Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(origin);

    /// <summary>How much a frame enlarges lengths, on average.</summary>
    public static float Scale(Matrix3x2 frame) => MathF.Sqrt(MathF.Abs(frame.GetDeterminant()));
}
