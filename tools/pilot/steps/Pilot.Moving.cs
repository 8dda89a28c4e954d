/*
 * Moves the hero by held buttons and checks of the ground around him. Locate turns a place into a
 * function that the loops of WalkTo and JumpTo read anew on each pass, so a goal that moves is
 * followed. Those loops call CarryOn before steering, because it may fight, heal or read on, and
 * Leap makes their jumps. The ladder, drop and use steps hold a button and wait for the state of
 * the hero or the zone to change, throwing a RouteException when it does not.
 */
namespace Umbrawake.Piloting;

// Getting about.
public sealed partial class Pilot
{
    private const float WalkSeconds = 30f;
    private const float Near = 0.07f;
    private const float SameLevel = 0.2f;
    private const float Stride = 0.2f;
    private const float LongestFlightSeconds = 6f;
    /// <summary>
    /// With 0.1 to go at a speed of 3, the look ahead of 0.18 puts the goal 0.08 behind him, beyond
    /// Near, so he already steers back.
    /// </summary>
    private const float AirLeadSeconds = 0.06f;

    /// <summary>Coming from further away than this, a jump up would be past its peak on arrival.</summary>
    private const float TakeOffDistance = 0.75f;

    [Phrase("walk to PLACE", "straight there, hopping over what is in the way and off or across edges")]
    private void WalkTo(Place place)
    {
        Func<Vector2> goal = Locate(place);
        int lastMoved = _frames;
        float lastX = Hero.Feet.X;
        // Only the horizontal distance and standing count as arrival; the height is left to
        // JumpTo.
        while (Math.Abs(goal().X - Hero.Feet.X) > Near || !Hero.IsStanding)
        {
            CarryOn(WalkSeconds, goal);
            float direction = Towards(goal().X);
            if (Math.Abs(Hero.Feet.X - lastX) > Near)
                (lastMoved, lastX) = (_frames, Hero.Feet.X);

            // More than 20 frames without gaining Near, and a wall within two strides: either
            // alone could be a fight on the way or a wall still being approached.
            bool isBlocked = _frames - lastMoved > 20
                && Hero.Feels(new Vector2(0f, Stride), new Vector2(direction, 0f), 2f * Stride);
            // Past an edge, a goal well below is reached by walking off. With the feet at 3, a
            // goal at 2.9 is jumped to and one at 1.5 is fallen to; a place without height is
            // jumped for only if level ground is found 0.4 to 1.8 ahead.
            bool mustCross = IsEdgeAhead(direction)
                && (place.HasHeight ? goal().Y > Hero.Feet.Y - SameLevel : IsGapAhead(direction));
            _hands.Steer(direction);
            if (Hero.IsStanding && direction != 0f && (isBlocked || mustCross))
                Leap(goal);
            else
                Frame();
        }
        Stop();
    }

    [Phrase("jump to PLACE", "runs up and jumps there, with wall jumps and ledge grabs as they come")]
    private void JumpTo(Place place)
    {
        Func<Vector2> goal = Locate(place);
        do
        {
            CarryOn(WalkSeconds, goal);
            // The run-up ends early at an edge or a wall, where going on would mean falling or
            // pushing in vain.
            while (Math.Abs(goal().X - Hero.Feet.X) > TakeOffDistance && Hero.IsStanding && !IsEdgeAhead(Towards(goal().X))
                && !Hero.Feels(new Vector2(0f, Stride), new Vector2(Towards(goal().X), 0f), 2f * Stride))
            {
                CarryOn(WalkSeconds, goal);
                _hands.Steer(Towards(goal().X));
                Frame();
            }
            Leap(goal);
        }
        while (place.HasHeight && Math.Abs(goal().Y - Hero.Feet.Y) > SameLevel);
        // Without a height one leap is enough, and walking covers what is left.
        WalkTo(place);
    }

    [Phrase("climb up", "the ladder that the hero stands at, to its end")]
    private void ClimbUp() => Climb(EButton.Up);

    [Phrase("climb down", "the ladder that the hero stands at, to its end")]
    private void ClimbDown() => Climb(EButton.Down);

    [Phrase("drop", "through the platform under the hero")]
    private void Drop()
    {
        float from = Hero.Feet.Y;
        // Landing back on the same platform is no drop, so he must stand more than SameLevel
        // lower.
        bool HasDropped() => Hero.IsStanding && Hero.Feet.Y < from - SameLevel;

        // A blow that has to be answered on the way can swallow the press.
        do
        {
            if (IsLate(WalkSeconds))
                throw new RouteException("the hero has not dropped");
            Stop();
            // Down gets a frame of its own first, so that the jump arrives while it is already
            // held.
            Hold(EButton.Down);
            Frame();
            Press(EButton.Jump);
            Release(EButton.Down);
        }
        while (!Within(LongestFlightSeconds / 2f, HasDropped));
    }

    [Phrase("face left", "turns on the spot")]
    private void FaceLeft() => Face(-1f);

    [Phrase("face right", "turns on the spot")]
    private void FaceRight() => Face(1f);

    [Phrase("use PLACE", "goes there and uses it")]
    private void Use(Place place)
    {
        GoTo(place);
        Use();
    }

    [Phrase("use", "what the hero stands at, holding for as long as it asks")]
    private void Use()
    {
        List<PlayerTrigger> zones = Scenes.FindComponents<PlayerTrigger>().FindAll(zone => zone.TrackingUnitsCount > 0);
        if (zones.Count == 0)
            throw new RouteException($"there is nothing here to use; the nearest are {NearestUsable()}");

        var waiting = new HashSet<PlayerTrigger>(zones);
        float furthest = 0f;
        foreach (PlayerTrigger zone in zones)
        {
            zone.OnHoldPerformed += Finish;
            zone.OnHoldProgressing += Progress;
        }
        _isUsing = true;
        Hold(EButton.Use);
        // The result is dropped because the wait also ends when a zone answers or is left; the
        // state checked below tells these apart.
        Within(LongestHoldSeconds, () => waiting.Count == 0 || HasAnswered() || zones.Exists(HasLeft));
        _isUsing = false;
        // Unhooked before any throw, so that later holds do not call into this finished step.
        foreach (PlayerTrigger zone in zones)
        {
            zone.OnHoldPerformed -= Finish;
            zone.OnHoldProgressing -= Progress;
        }
        Release(EButton.Use);

        if (waiting.Count > 0 && !HasAnswered())
        {
            PlayerTrigger unfinished = zones.Find(HasLeft) ?? waiting.First();
            string hurt = _memory.LastHurtBy.Length > 0 ? $", last hurt by {_memory.LastHurtBy}" : "";
            throw new RouteException(HasLeft(unfinished)
                ? $"the hero left {unfinished.Owner.Path} at {furthest:P0} of its hold{hurt}"
                : $"the hold on {unfinished.Owner.Path} never completed: {LongestHoldSeconds} s of use reached {furthest:P0} of it");
        }
        Frames(PressFrames);

        void Finish(PlayerTrigger zone, PlayerController player) => waiting.Remove(zone);
        void Progress(PlayerTrigger zone, float progress) => furthest = Math.Max(furthest, progress);

        // What takes the use at its press answers by taking the controls, or by going away itself.
        bool HasAnswered() => !Hero.IsInControl || zones.Exists(zone => !zone.IsRunning);
        bool HasLeft(PlayerTrigger zone) => zone.IsRunning && zone.TrackingUnitsCount == 0 && waiting.Contains(zone);
    }

    private static string NearestUsable()
    {
        IEnumerable<string> near = Scenes.FindComponents<PlayerTrigger>().Where(zone => zone.IsRunning)
            .OrderBy(zone => Situation.DistanceTo(zone.Owner)).Take(3)
            .Select(zone => $"{zone.Owner.Path} {Situation.DistanceTo(zone.Owner):0.00} away");
        return string.Join(", ", near) is { Length: > 0 } list ? list : "none in the loaded rooms";
    }

    private static float Towards(float x) => Math.Abs(x - Hero.Feet.X) > Near ? Math.Sign(x - Hero.Feet.X) : 0f;

    /// <summary>
    /// The probe starts a stride above the feet, so depth counts from the feet: 0.2 makes a probe
    /// 0.4 long. Moving ground counts here, unlike in HasFixedGround.
    /// </summary>
    private static bool HasGround(float ahead, float depth) =>
        Hero.Feels(new Vector2(ahead, Stride), -Vector2.UnitY, Stride + depth);

    private static bool IsEdgeAhead(float direction) => !HasGround(direction * Near, SameLevel);

    private static bool IsGapAhead(float direction) =>
        Enumerable.Range(2, 8).Any(strides => HasGround(direction * strides * Stride, SameLevel));

    /// <summary>
    /// Returns only once the hero is in control and the place has been found, and throws the
    /// place's own complaint otherwise.
    /// </summary>
    private Func<Vector2> Locate(Place place)
    {
        if (!Hero.IsInControl)
            ReadOn();
        Func<Vector2>? goal = null;
        return Within(ExpectSeconds, () => (goal = place.Locate()) is not null)
            ? goal!
            : throw new RouteException(place.Complain());
    }

    /// <summary>Deals with whatever interrupts a journey, and gives up when it takes too long.</summary>
    private void CarryOn(float usualSeconds, Func<Vector2> goal)
    {
        ThrowIfDead();
        if (IsLate(usualSeconds))
            throw new RouteException($"after {SecondsInStep:0.0} s the hero has not reached {Situation.Text(goal())}");

        // Time lost to interruptions is not charged to the step: one begun at frame 100 and held
        // up from 400 to 700 counts as begun at 400.
        int before = _frames;
        if (!Hero.IsInControl)
            ReadOn();
        FightOffAttackers();
        TendWounds();
        _stepBegan += _frames - before;
    }

    private static void ThrowIfDead()
    {
        if (Hero.Health.IsDead)
            throw new RouteException("the hero has died");
    }

    /// <summary>One jump, steered towards the goal until the hero stands again.</summary>
    private void Leap(Func<Vector2> goal, bool kicksOffWalls = true)
    {
        _hands.Steer(Towards(goal().X));
        Hold(EButton.Jump);
        // He must leave the ground first, or the next wait would see him standing and end at once.
        Within(ReadingSeconds, () => !Hero.IsStanding);
        Within(LongestFlightSeconds, () =>
        {
            // Letting go for a frame makes the next one a wall jump.
            bool kicksOff = kicksOffWalls && Hero.Is(EAnimationPhase.WallSliding) && Hero.Feet.Y < goal().Y
                && Hero.Velocity.Y < 0f;
            // Jump is otherwise held throughout; during a kick-off it is up on odd frames and down
            // on even ones.
            _hands.Set(EButton.Jump, !kicksOff || _frames % 2 == 0);
            SteerInAir(goal().X);
            return Hero.IsStanding || !Hero.IsInControl;
        });
        Release(EButton.Jump);
        Frame();
    }

    // A body in the air is slow to turn round, so the steering looks a little ahead.
    private void SteerInAir(float x) => _hands.Steer(Towards(x - (Hero.Velocity.X * AirLeadSeconds)));

    private void Climb(EButton direction)
    {
        Stop();
        Hold(direction);
        if (!Within(1f, () => Hero.Pawn.IsAttachedToLadder))
            throw new RouteException("there is no ladder here that leads that way");
        // Leaving the ladder by any means ends the climb; the button is held until then.
        Await(() => !Hero.Pawn.IsAttachedToLadder, WaitSeconds, () => "the hero is still on the ladder");
        Release(direction);
        Within(LongestFlightSeconds, () => Hero.IsStanding);
    }

    private void Face(float direction)
    {
        if (Hero.Facing != direction)
            _hands.Steer(direction);
        Await(() => Hero.Facing == direction, ExpectSeconds, () => "the hero has not turned");
        Stop();
    }

    private void Stop()
    {
        _hands.Steer(0f);
        Frames(PressFrames);
    }
}
