namespace Umbrawake.Piloting;

/// <summary>What a player can see of the hero.</summary>
internal static class Hero
{
    public const float Height = 0.6f;

    public static bool IsPresent => SceneController.Current?.Player.Exists() == true;

    public static PlayerPawn Pawn =>
        IsPresent ? SceneController.Instance.Player.PlayerPawn : throw new RouteException("there is no hero");

    public static Vector2 Feet => Pawn.Position;

    public static Vector2 Velocity => Pawn.Require<Rigidbody>().Velocity;

    public static HealthEntity Health => Pawn.HealthEntityPlayer;

    public static UnitAnimatorController Animation => Pawn.Owner.GetInChildren<UnitAnimatorController>(includeInactive: true)!;

    public static float Facing => Pawn.IsFlipX ? -1f : 1f;

    public static bool IsInControl => IsPresent && !Health.IsDead && PlayerInputFacade.Current is { GameInputEnabled: true };

    /// <summary>On the ground, and not in the middle of hauling itself on to it.</summary>
    public static bool IsStanding => !Pawn.InAir && !Pawn.IsAttachedToLadder && !Is(EAnimationPhase.PhysicsOverride);

    public static string Whereabouts =>
        IsPresent ? $"{Situation.Text(Feet)} {Animation.Animator.StateName}, health {Health.CurrentHP:0}" : "";

    public static bool Is(EAnimationPhase phase) => Animation.GetPhaseState(phase);

    /// <summary>Whether something solid is within reach of a point that is given from the feet.</summary>
    public static bool Feels(Vector2 from, Vector2 direction, float reach) =>
        Physics.Raycast(Feet + from, direction, reach, Constants.Physics.LevelCollisionsContactFilter, out _);

    /// <summary>The same, but only for ground that stays where it is.</summary>
    public static bool FeelsFixed(Vector2 from, Vector2 direction, float reach) =>
        Physics.Raycast(Feet + from, direction, reach, Constants.Physics.LevelCollisionNonMovableContactFilter, out _);
}
