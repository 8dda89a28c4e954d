namespace Umbrawake.Units;

/// <summary>Throws a body in an arc that lands on a given point.</summary>
public sealed class BallisticProjectile : Component
{
    // The sideways speeds that are tried: every multiple of the step that is below 10.
    private const float SpeedStep = 0.2f;
    private const int SpeedSteps = 49;

    /// <summary>Body that carries the projectile along its arc.</summary>
    [Authored] private Rigidbody _rb = null!;

    public Rigidbody Body => _rb;

    /// <summary>Picks the arc whose gravity is nearest to the body's own, and then gives the body exactly that gravity.</summary>
    /// <param name="heightAdd">How far above the higher of its ends the arc is at half time.</param>
    public bool SetTargetLandPos(Vector2 targetPos, float heightAdd)
    {
        Vector2 way = targetPos - Position;
        if (way.X == 0f)
        {
            Log.Info("BallisticProjectile::SetTargetLandPos() - No fire solution");
            return false;
        }

        float peak = MathF.Max(0f, way.Y) + heightAdd;
        float worldGravity = Physics.Gravity.Length();
        float wanted = _rb.GravityScale * worldGravity;
        Arc best = Solve(way, peak, SpeedStep);
        for (int step = 2; step <= SpeedSteps; step++)
        {
            Arc next = Solve(way, peak, step * SpeedStep);
            if (MathF.Abs(next.Gravity - wanted) >= MathF.Abs(best.Gravity - wanted))
                break;
            best = next;
        }

        (_rb.Velocity, _rb.GravityScale) = (best.Velocity, best.Gravity / worldGravity);
        return true;
    }

    private static Arc Solve(Vector2 way, float peak, float speed)
    {
        float seconds = MathF.Abs(way.X) / speed;
        return new Arc(new Vector2(way.X, 4f * peak - way.Y) / seconds, 4f * (2f * peak - way.Y) / (seconds * seconds));
    }

    private readonly record struct Arc(Vector2 Velocity, float Gravity);
}
