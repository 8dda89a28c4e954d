using System.Reflection;

namespace Umbrawake.Piloting;

/// <summary>How far the hero's jump carries him, worked out from his tuning, so that a change to it changes the ways found.</summary>
internal static class JumpReach
{
    private const string AirClip = "jump";
    private const string AirSpeedField = "_animHorizontalSpeed";
    private const string HeroAnimatorFile = "hero/hero.animator.yaml";

    /// <summary>
    /// How many cells a jump carries sideways by how many it rises. On the way down, the feet land where the arc comes to the
    /// floor; above the top of the arc the hands can still take a ledge within his height, from about as far as the top.
    /// </summary>
    public static int[] ByRise()
    {
        PlayerPawn pawn = Hero.Pawn;
        (float rise, float gravity) = Launch(pawn);
        float across = AirSpeed();
        float top = rise * rise / (2f * gravity);
        float grab = pawn.Require<Collider>().Bounds.Height;

        var reach = new List<int>();
        for (int cells = 0; cells * Survey.CellSize <= top + grab; cells++)
        {
            float height = cells * Survey.CellSize;
            float seconds = height <= top ? (rise + MathF.Sqrt((rise * rise) - (2f * gravity * height))) / gravity : rise / gravity;
            reach.Add((int)MathF.Floor(across * seconds / Survey.CellSize));
        }
        return [.. reach];
    }

    /// <summary>How high the top of a jump is, in tiles, by the arc that his tuning gives: a little above what he reaches.</summary>
    public static float TopInTiles()
    {
        (float rise, float gravity) = Launch(Hero.Pawn);
        return rise * rise / (2f * gravity) / Survey.CellSize;
    }

    private static (float Rise, float Gravity) Launch(PlayerPawn pawn) =>
        (Authored(pawn, "_jumpImpulse"), -Physics.Gravity.Y * Authored(pawn, "_gravityFactor"));

    private static float Authored(Component component, string field) =>
        component.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(component) as float?
            ?? throw new RouteException($"{component.GetType().Name} has no {field}");

    /// <summary>What the stick adds in the air, as the clip of the jump writes it.</summary>
    private static float AirSpeed()
    {
        ContentNode? clip = ContentFiles.Parse(HeroAnimatorFile)["clips"]?[AirClip];
        return clip?["set"]?[AirSpeedField]?.AsFloat()
            ?? throw new RouteException($"the hero's clip '{AirClip}' writes no {AirSpeedField}");
    }
}
