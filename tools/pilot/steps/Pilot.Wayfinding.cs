namespace Umbrawake.Piloting;

// Journeys whose way the pilot finds itself, so that a route survives changes to a room.
public sealed partial class Pilot
{
    private const float JourneySeconds = 120f;
    private const float LegSeconds = 3f;
    private const int TriesPerLeg = 2;

    /// <summary>How long to stand at a dead end for a room to stream in, a door to open or a lift to come.</summary>
    private const float PatienceSeconds = 4f;

    private int[]? _reachByRise;

    /// <summary>Worked out once a game, when the hero first has to find a way.</summary>
    private int[] ReachByRise
    {
        get
        {
            if (_reachByRise is null)
            {
                _reachByRise = JumpReach.ByRise();
                Trace($"a jump carries {string.Join(", ", _reachByRise)} cells across as it rises 0, 1, 2... cells");
            }
            return _reachByRise;
        }
    }

    [Phrase("go to PLACE", "finds the way there: walks, jumps, drops and climbs ladders")]
    private void GoTo(Place place)
    {
        Func<Vector2> goal = Locate(place);
        var misses = new List<Leg>();
        float stuckSince = Seconds;
        while (true)
        {
            CarryOn(JourneySeconds, goal);
            Within(LongestFlightSeconds, () => Hero.IsStanding);
            var level = new Survey();
            Int2 aim = Survey.CellOf(goal());
            Vector2 target = Survey.FloorOf(level.FloorNear(aim) ?? aim);
            Int2 start = StandingCell(level);
            HashSet<Leg> failed = [.. misses.CountBy(leg => leg).Where(leg => leg.Value >= TriesPerLeg).Select(leg => leg.Key)];
            List<Leg> legs = new Wayfinder(level, failed, ReachByRise).Find(start, target);

            if (legs.Count > 0)
            {
                misses.AddRange(legs.SkipWhile(leg => TryLeg(leg, level, goal)).Take(1));
                stuckSince = Seconds;
            }
            else if (Vector2.Distance(Survey.FloorOf(start), target) < 2f * Survey.CellSize)
            {
                Approach(goal().X);
                Stop();
                return;
            }
            else if (Seconds - stuckSince > PatienceSeconds)
            {
                throw new RouteException($"no way is known from here to {Situation.Text(goal())} ({failed.Count} moves failed)");
            }
            else
            {
                Stop();
                Wait(ReadingSeconds);
            }
        }
    }

    // At a brink the hero's middle may be over the drop.
    private static Int2 StandingCell(Survey level) =>
        ((float[])[0f, -Stride, Stride]).Select(aside => Survey.CellOf(Hero.Feet + new Vector2(aside, 0f)))
            .FirstOrDefault(cell => level.CanStand(cell.X, cell.Y), Survey.CellOf(Hero.Feet));

    private bool TryLeg(Leg leg, Survey level, Func<Vector2> goal)
    {
        CarryOn(JourneySeconds, goal);
        Vector2 to = Survey.FloorOf(leg.To);
        if (_options.Traces && (leg.Move != EMove.Walk || leg.To.Y != leg.From.Y))
            Say($"    {leg.Move} to {Situation.Text(to)}");
        if (leg.Move != EMove.Walk)
            Approach(Survey.FloorOf(leg.From).X);

        switch (leg.Move)
        {
            case EMove.Walk:
                Approach(to.X);
                FallTo(to);
                break;
            case EMove.Jump:
                Leap(() => to, kicksOffWalls: false);
                break;
            case EMove.Drop:
                Drop();
                break;
            default:
                ClimbUp();
                break;
        }

        Int2 reached = StandingCell(level);
        return reached.Y == leg.To.Y && Math.Abs(reached.X - leg.To.X) <= (leg.Move == EMove.Walk ? 0 : 1);
    }

    private void FallTo(Vector2 landing) => Within(LongestFlightSeconds, () =>
    {
        if (Hero.Feet.Y > landing.Y + SameLevel)
            _hands.Steer(Hero.IsStanding ? Hero.Facing : Towards(landing.X));

        // A step-up can carry the hero over the low spot, and then there is no edge to walk on for.
        bool hasPassed = (Hero.Feet.X - landing.X) * Hero.Facing > Survey.CellSize;
        return !Hero.IsInControl || (Hero.IsStanding && (hasPassed || Hero.Feet.Y < landing.Y + SameLevel));
    });

    /// <summary>Runs to an x nearby, and leaves the direction held in case the way goes on.</summary>
    private void Approach(float x) => Within(LegSeconds, () =>
    {
        if (Towards(x) != 0f)
            _hands.Steer(Towards(x));
        return Towards(x) == 0f || !Hero.IsInControl;
    });
}
