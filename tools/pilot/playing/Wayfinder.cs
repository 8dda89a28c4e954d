namespace Umbrawake.Piloting;

internal enum EMove { Walk, Jump, Drop, ClimbUp }

/// <summary>One move from a cell that can be stood in to another.</summary>
internal readonly record struct Leg(EMove Move, Int2 From, Int2 To);

/// <summary>Finds a way through the loaded level by walking, falling, jumping, dropping and ladders.</summary>
/// <param name="failed">Legs that were tried and did not end where they should.</param>
/// <param name="reachByRise">How many cells a jump carries sideways, by how many it rises.</param>
internal sealed class Wayfinder(Survey level, IReadOnlySet<Leg> failed, int[] reachByRise)
{
    private const int DeepestJump = 6;
    private const float JumpCost = 4f;

    /// <summary>The legs to the goal or, where no way is known, to the cell nearest it.</summary>
    public List<Leg> Find(Int2 start, Vector2 goal)
    {
        var arrivals = new Dictionary<Int2, (Leg Leg, float Cost)> { [start] = default };
        var open = new PriorityQueue<Int2, float>([(start, 0f)]);
        Int2 best = start;
        while (Distance(best) > 0.51f && open.TryDequeue(out Int2 cell, out _))
        {
            if (Distance(cell) < Distance(best))
                best = cell;
            foreach (Leg leg in LegsFrom(cell).Where(leg => !failed.Contains(leg)))
            {
                float cost = arrivals[cell].Cost + CostOf(leg);
                if (arrivals.TryGetValue(leg.To, out (Leg, float Cost) known) && known.Cost <= cost)
                    continue;

                arrivals[leg.To] = (leg, cost);
                open.Enqueue(leg.To, cost + Distance(leg.To));
            }
        }

        var legs = new List<Leg>();
        for (Int2 cell = best; cell != start; cell = arrivals[cell].Leg.From)
            legs.Insert(0, arrivals[cell].Leg);
        return legs;

        float Distance(Int2 cell) => Vector2.Distance(Survey.FloorOf(cell), goal) / Survey.CellSize;
    }

    // Long jumps are the likeliest to go wrong.
    private static float CostOf(Leg leg)
    {
        (int across, int rise) = (Math.Abs(leg.To.X - leg.From.X), leg.To.Y - leg.From.Y);
        return across + Math.Abs(rise) + (leg.Move == EMove.Jump
            ? JumpCost + MathF.Pow(across + Math.Max(rise, 0), 2f) / 4f
            : 0f);
    }

    private IEnumerable<Leg> LegsFrom(Int2 from)
    {
        foreach (int side in (int[])[-1, 1])
        {
            if (level.Landing(from.X + side, from.Y) is { } landing)
                yield return new Leg(EMove.Walk, from, landing);
            else if (level.CanStand(from.X + side, from.Y + 1) && level.HasRoom(from.X, from.Y + 1))
                yield return new Leg(EMove.Walk, from, new Int2(from.X + side, from.Y + 1));
        }
        if (level.IsOnPlatform(from) && level.Landing(from.X, from.Y - 2) is { } below)
            yield return new Leg(EMove.Drop, from, below);

        for (int rise = -DeepestJump; rise < reachByRise.Length; rise++)
        {
            int reach = reachByRise[Math.Max(rise, 0)];
            for (int x = from.X - reach; x <= from.X + reach; x++)
            {
                var to = new Int2(x, from.Y + rise);
                if ((x != from.X || rise > 0) && level.CanStand(to.X, to.Y) && IsFlightClear(from, to))
                    yield return new Leg(EMove.Jump, from, to);
            }
        }

        foreach (Ladder ladder in level.Ladders)
        {
            Int2 foot = Survey.CellOf(ladder.Position);
            int topRow = Survey.CellOf(ladder.TopMargin.Position).Y;
            if (from == foot && TopOf(foot.X, topRow) is { } top)
                yield return new Leg(EMove.ClimbUp, from, top);
        }
    }

    private Int2? TopOf(int x, int y) =>
        ((int[])[x + 1, x - 1, x]).Where(column => level.CanStand(column, y)).Select(column => (Int2?)new Int2(column, y))
            .FirstOrDefault();

    /// <summary>Up, across and down again: cruder than the real arc, and so on the safe side of most corners.</summary>
    private bool IsFlightClear(Int2 from, Int2 to)
    {
        // The cell that the hero stands in may be a hazard, such as spikes that he has to jump out of.
        int top = Math.Max(to.Y, from.Y + (Math.Abs(to.X - from.X) > 2 ? 2 : 1));
        return Between(from.Y, top).All(y => y == from.Y || level.HasRoom(from.X, y))
            && Between(from.X, to.X).All(x => level.HasRoom(x, top))
            && (to.Y > from.Y ? level.Landing(to.X, top) == to : Between(to.Y, top).All(y => level.HasRoom(to.X, y)));
    }

    private static IEnumerable<int> Between(int a, int b) => Enumerable.Range(Math.Min(a, b), Math.Abs(a - b) + 1);
}
