namespace Umbrawake.Enemies;

/// <summary>Steps out of the air beside its quarry, and away again. Rays find it ground to appear on.</summary>
public sealed class UnitPawnEnemy16Assassin : UnitPawn
{
    private const float WallNormal = 0.8f;
    private const float StepFromWall = 0.06f;

    /// <summary>
    /// Ray in units cast from above its quarry to one side, then the other: it appears where one meets the level, else at the end.
    /// </summary>
    [Authored] private Vector2 _raycastVectorNearTarget;
    /// <summary>Height in units above its quarry's feet from which those rays start; the side tried first is picked at random.</summary>
    [Authored] private float _raycastElevationNearTarget;
    /// <summary>
    /// Ray in units from its middle away from its quarry: it fades to where the ray meets the ground, or past its quarry when the ray
    /// meets a wall or nothing.
    /// </summary>
    [Authored] private Vector2 _raycastVectorAway;
    /// <summary>Ray in units cast down from where its escape past its quarry was stopped, to find ground to stand on.</summary>
    [Authored] private Vector2 _raycastVectorDownAway;

    public void OnAnimationCallbackTeleportAway()
    {
        if (RequireTarget(nameof(OnAnimationCallbackTeleportAway)) is { } target)
            Teleport(FindPlaceAway(target.Position.X > Position.X ? -1f : 1f));
    }

    public void OnAnimationCallbackTeleportToTarget()
    {
        if (RequireTarget(nameof(OnAnimationCallbackTeleportToTarget)) is not { } target)
            return;

        Vector2 origin = target.Position + new Vector2(0f, _raycastElevationNearTarget);
        Vector2 firstSide = Sideways(_raycastVectorNearTarget, Rng.Value > 0.5f ? 1f : -1f);
        Vector2 otherSide = Sideways(firstSide, -1f);
        if (!Cast(origin, firstSide, out RaycastHit hit) && !Cast(origin, otherSide, out hit))
            Teleport(origin + otherSide);
        else
            Teleport(IsWall(hit) ? hit.Point + hit.Normal * StepFromWall : hit.Point);
    }

    private static Vector2 Sideways(Vector2 vector, float side) => vector.WithX(vector.X * side);

    private static bool IsWall(RaycastHit hit) => MathF.Abs(hit.Normal.X) > WallNormal;

    private static bool Cast(Vector2 origin, Vector2 way, out RaycastHit hit) =>
        Physics.Raycast(origin, way, way.Length(), Constants.Physics.LevelCollisionsContactFilter, out hit);

    private Vector2 FindPlaceAway(float side)
    {
        Vector2 origin = _behaviourRaycastTarget.Position;
        if (Cast(origin, Sideways(_raycastVectorAway, side), out RaycastHit hit) && !IsWall(hit))
            return hit.Point;

        // Cornered, it escapes past its quarry instead.
        Vector2 past = Sideways(_raycastVectorAway, -side);
        if (!Cast(origin, past, out hit))
            return origin + past;

        Vector2 clear = hit.Point + new Vector2(side * StepFromWall, 0f);
        return Cast(clear, _raycastVectorDownAway, out hit) ? hit.Point : clear;
    }

    private UnitController? RequireTarget(string callback)
    {
        string source = $"UnitPawnEnemy16Assassin::{callback}()";
        if (_behaviourInstance is null)
            Log.Warning($"{source} - _behaviourInstance is null; Am I in the middle of a scripted event?");
        else if (Target is null)
            Log.Warning($"{source} - target is null");
        return Target;
    }
}
