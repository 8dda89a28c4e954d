namespace Umbrawake.Units;

/// <summary>Pushes bodies away from its centre, or with a negative power draws them in.</summary>
public class PushForcePoint : PushForceBase
{
    private const float OriginSpread = 0.16f;

    /// <summary>Impulse away from its centre, against a unit's distance from it in units.</summary>
    [Authored] protected Curve _distToPower = Curve.Empty;
    /// <summary>Seconds after the push during which a unit only steers gently, so that the push is not cancelled.</summary>
    [Authored] protected float _physicsTime;
    /// <summary>Upward impulse added to every push.</summary>
    [Authored] protected float _verticalAdd;

    /// <summary>Gives each body a centre of its own, so that they do not end up in one spot.</summary>
    [Authored] protected bool _randomizeOrigin;

    public Curve DistToPower
    {
        get => _distToPower;
        set => _distToPower = value;
    }

    public float PhysicsTime
    {
        get => _physicsTime;
        set => _physicsTime = value;
    }

    public float VerticalAll
    {
        get => _verticalAdd;
        set => _verticalAdd = value;
    }

    protected override void PushUnit(UnitPawn pawn)
    {
        Vector2 origin = Position;
        if (_randomizeOrigin)
            origin.X += MathF.Sin(MathF.Tau * _pushedUnits.IndexOf(pawn) / _pushedUnits.Count) * OriginSpread;

        Vector2 away = pawn.Position - origin;
        Vector2 force = away.Normalized() * _distToPower.Evaluate(away.Length()) + new Vector2(0f, _verticalAdd);
        pawn.ApplyPushForce(_pushEachFixedUpdate ? force * Clock.PhysicsStep : force, _physicsTime);
    }
}
