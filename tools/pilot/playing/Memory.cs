namespace Umbrawake.Piloting;

/// <summary>What a route has asked to remember, and what the hero has done since its last <c>mark</c>.</summary>
public sealed class Memory
{
    public Dictionary<string, object?> Values { get; } = [];

    public HashSet<string> States { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Vector2 Start { get; private set; }

    public float Highest { get; private set; } = float.NegativeInfinity;

    internal void Mark()
    {
        States.Clear();
        Start = Hero.Feet;
        Highest = Start.Y;
    }

    internal void Observe()
    {
        if (!Hero.IsPresent)
            return;

        States.Add(Hero.Animation.Animator.StateName ?? "");
        Highest = Math.Max(Highest, Hero.Feet.Y);
    }
}
