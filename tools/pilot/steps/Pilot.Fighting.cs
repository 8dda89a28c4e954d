namespace Umbrawake.Piloting;

// Fighting: it closes in and swings, and heals when it has room. Pilot.Defending.cs answers the blows.
public sealed partial class Pilot
{
    private const float FightSeconds = 120f;
    private const float BladeReach = 0.42f;
    private const float LungeLength = 0.45f;
    private const float SpecialLength = 1.2f;
    private const float AttackerDistance = 1.3f;
    private const float HealingRoom = 1.8f;
    private const float WoundedShare = 0.4f;
    private const int FramesBetweenSwings = 10;
    private const int FramesBetweenTricks = 150;
    private const float LongestScuffleSeconds = 20f;

    // Those that could not be beaten in passing are left alone afterwards.
    private readonly HashSet<UnitController> _spared = [];

    private bool _isPeaceful;

    [Phrase("fight", "until no enemy is left within a screen's width")]
    private void Fight() => FightUntil(new Condition("enemies = 0"));

    [Phrase("fight until CONDITION", "whichever enemy is nearest, those behind walls or idle on a ledge overhead last")]
    private void FightUntil(Condition condition) =>
        Fight(() => Situation.Enemies.OrderBy(IsBehindWall).ThenBy(IsIdleOverhead).FirstOrDefault()?.Owner, condition);

    [Phrase("strike THING until CONDITION", "fights that one alone: a boss's part, a lever, a pot")]
    private void StrikeUntil(string name, Condition condition)
    {
        SceneObject? foe = null;
        Fight(() => foe is { IsLive: true } && HurtboxOf(foe) is not null ? foe : foe = FindStrikable(name), condition);
    }

    [Phrase("ignore enemies", "from here on, walks past those that it would fight on the way")]
    private void IgnoreEnemies() => _isPeaceful = true;

    [Phrase("mind enemies", "goes back to fighting those in the way")]
    private void MindEnemies() => _isPeaceful = false;

    private static SceneObject? FindStrikable(string name) =>
        Situation.Find(name).FirstOrDefault(thing => HurtboxOf(thing) is not null);

    private static Rect? HurtboxOf(SceneObject foe) => foe.GetAllInChildren<DamageReceiver>()
        .Select(receiver => receiver.Get<Collider>())
        .Where(collider => collider is { IsRunning: true })
        .MinBy(collider => Vector2.Distance(collider!.Bounds.Center, Hero.Feet))?.Bounds;

    private void Fight(Func<SceneObject?> findFoe, Condition condition)
    {
        while (!condition.Holds(_memory))
        {
            ThrowIfDead();
            if (IsLate(FightSeconds))
                throw new RouteException($"after {SecondsInStep:0.0} s, {condition.Explain(_memory)}");

            if (!Hero.IsInControl)
            {
                _hands.ReleaseAll();
                if (!Within(ReadingSeconds, () => condition.Holds(_memory) || Hero.IsInControl))
                    SubmitIfAsked();
            }
            else
            {
                Engage(findFoe());
            }
        }
        _hands.ReleaseAll();
        Frame();
        TendWounds();
    }

    private void FightOffAttackers()
    {
        if (_isPeaceful || !Hero.IsStanding || Situation.Enemies.FirstOrDefault(IsInTheWay) is not { } attacker)
            return;

        float end = Seconds + LongestScuffleSeconds;
        while (Seconds < end && Hero.IsInControl && Situation.Enemies.Contains(attacker))
            Engage(attacker.Owner);
        if (Seconds >= end)
            _spared.Add(attacker);
        _hands.ReleaseAll();
        ThrowIfDead();

        bool IsInTheWay(UnitController enemy) => !_spared.Contains(enemy) && Situation.DistanceTo(enemy.Owner) < AttackerDistance
            && Math.Abs(enemy.Position.Y - Hero.Feet.Y) < Hero.Height && HurtboxOf(enemy.Owner) is not null
            && !IsBehindWall(enemy);
    }

    /// <summary>
    /// A foe on its feet on a ledge above the hero's head that is not after him: hopping under it gets nowhere, and it stays
    /// there while another, that may be fought, waits.
    /// </summary>
    private static bool IsIdleOverhead(UnitController enemy) => !enemy.UnitPawn.IsEngagedWithPlayer && !enemy.UnitPawn.InAir
        && enemy.Position.Y > Hero.Feet.Y + Hero.Height + Stride;

    private static bool IsBehindWall(UnitController enemy) => Hero.Feels(
        new Vector2(0f, Stride), new Vector2(Towards(enemy.Position.X), 0f), Math.Abs(enemy.Position.X - Hero.Feet.X));

    /// <summary>One frame of a fight.</summary>
    private void Engage(SceneObject? foe)
    {
        if (foe is null || HurtboxOf(foe) is not { } box)
        {
            _hands.ReleaseAll();
            Frame();
            return;
        }

        float side = MathUtil.Sign(box.Center.X - Hero.Feet.X);
        float gap = Math.Abs(box.Center.X - Hero.Feet.X) - (box.Width / 2f);
        bool isInReach = gap < BladeReach;
        bool isOverhead = box.Y > Hero.Feet.Y + Hero.Height;
        bool heals = gap > HealingRoom && Hero.Health.CurrentHP < Hero.Health.MaxHP * WoundedShare
            && (PlayerInventory.Mana >= IchorForHealing || (Hero.Is(EAnimationPhase.Healing) && PlayerInventory.Mana > 0));
        bool isAtBrink = Hero.IsStanding && !HasFooting(side * Stride, Hero.Height) && box.MaxY > Hero.Feet.Y;
        bool isWalled = !isInReach && Hero.Feels(new Vector2(0f, Stride), new Vector2(side, 0f), Stride);

        // The last blow of the chain carries him forward, a special weapon further, and a jump towards the foe too: off the edge,
        // if it is near, but not through a wall, which stops him where he stands.
        bool IsSureFooted(float towards, float reach = LungeLength) => !Hero.IsStanding || HasFooting(towards * reach, Hero.Height)
            || Hero.Feels(new Vector2(0f, Stride), new Vector2(towards, 0f), reach);

        // A foe that stands on ground a short drop below the brink is gone down to, where a swing would carry him off the edge:
        // ground that begins a stride further than the swing, across a narrow gap, is stepped down to as well.
        float drop = Hero.Feet.Y - box.Y + (Hero.Height / 2f);
        bool stepsDown = !heals && Hero.IsStanding && !HasFooting(side * LungeLength, Hero.Height) && box.Y < Hero.Feet.Y - Stride
            && (HasFixedGround(side * LungeLength, drop) || HasFixedGround(side * (LungeLength + Stride), drop));

        _hands.Steer(Hero.Facing != side || stepsDown || (!isInReach && !heals && !isAtBrink) ? side : 0f);
        _hands.Set(EButton.Heal, heals);
        _hands.Set(EButton.Jump,
            Hero.IsStanding && ((isInReach && isOverhead) || isWalled) && IsSureFooted(side) && IsBeat(FramesBetweenSwings));
        bool isFree = !IsBlowAwaited;
        _hands.Set(EButton.Attack,
            isInReach && !isOverhead && Hero.Facing == side && IsSureFooted(side) && isFree && IsBeat(FramesBetweenSwings));
        _hands.Set(EButton.Special, isInReach && isFree && IsSureFooted(Hero.Facing, SpecialLength) && IsBeat(FramesBetweenTricks));
        _hands.Set(EButton.Spell1, gap < AttackerDistance && PlayerInventory.SpellsEquipped[0] is not null
            && IsBeat(foe.Get<HealthEntity>() is { IsGilded: true } ? FramesBetweenSwings : 2 * FramesBetweenTricks + 1));
        Frame();
    }

    private static bool HasRoomToDash(float side) =>
        Enumerable.Range(1, 10).All(strides => HasFixedGround(side * strides * Stride, SameLevel));

    /// <summary>
    /// Ground to fight on. A lift or a ferry that is there now may have moved on by the end of the swing or the dash, unless the
    /// hero is riding it himself.
    /// </summary>
    private static bool HasFooting(float ahead, float depth)
    {
        bool isRiding = !HasFixedGround(-Stride, SameLevel) && !HasFixedGround(0f, SameLevel) && !HasFixedGround(Stride, SameLevel);
        return HasFixedGround(ahead, depth) || (isRiding && HasGround(ahead, depth));
    }

    private static bool HasFixedGround(float ahead, float depth) =>
        Hero.FeelsFixed(new Vector2(ahead, Stride), -Vector2.UnitY, Stride + depth);

    private bool IsBeat(int everyFrames) => _frames % everyFrames < PressFrames;
}
