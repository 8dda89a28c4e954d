namespace Umbrawake.Piloting;

// What a practised player does without thinking, whatever else the route has him do: raises the guard against a blow that glints
// blue, dashes away from one that glints red, and mends his wounds when nobody is near.
public sealed partial class Pilot
{
    /// <summary>How far into the guard a blow should fall: a little past the middle, for the frame that the press takes to land.</summary>
    private const float GuardShare = 0.6f;

    private const float DodgeLeadSeconds = 0.1f;
    private const string ParryState = "parry";

    /// <summary>A glint that has not been answered by then was a blow that never came.</summary>
    private const float GlintMemorySeconds = 1.4f;

    /// <summary>An attacker that closes faster than this is bringing its blow, which falls when it arrives.</summary>
    private const float ChargingSpeed = 2f;

    private const float ArrivalSeconds = 0.13f;
    private const float LeapShareAtDodge = 0.5f;
    private const float GlintSight = 4f;
    private const float ReachOfBlows = 0.9f;
    private const float StandingReach = 1.8f;

    /// <summary>What the first pulse of a heal costs; with less, it heals in proportion.</summary>
    private const int IchorForHealing = 125;

    private const float MendingShare = 0.65f;
    private const float MendingPeace = 3.5f;

    private readonly Dictionary<SceneObject, Glint> _glints = [];

    /// <summary>Glints of a boss's limbs that are no units of their own, such as Laios's hands; each maps to its limb.</summary>
    private readonly Dictionary<SceneObject, LimbGlint> _limbGlints = [];

    /// <summary>Seconds before a limb's blow opens that the dash begins, so that its first instants, which nothing can hurt, cover it.</summary>
    private const float LimbDodgeLead = 0.08f;

    /// <summary>How near a limb's glint, across and up, that its blow may reach the hero.</summary>
    private static readonly Vector2 LimbReach = new(2.6f, 3.5f);

    /// <summary>Holding use: a guard or a dash would take the hero off what he is using, and the route would fail later.</summary>
    private bool _isUsing;

    /// <summary>The answer being given: where to steer, for how many frames before the button, and for how many with it.</summary>
    private (EButton Button, float Side, int Turning, int Pressing)? _answer;

    /// <summary>Where the step itself was steering, given back when the answer is over.</summary>
    private float _steeringBeforeAnswer;

    /// <summary>Seen at a time of the game's clock, which slows down at times.</summary>
    /// <param name="fallsIn">Seconds until the attacker's clip opens its blow, or null if the blow comes in a later clip.</param>
    private sealed class Glint(UnitController attacker, bool isBlue, float seen, float? fallsIn)
    {
        public UnitController Attacker { get; } = attacker;
        public bool IsBlue { get; } = isBlue;
        public float Age => Clock.Game.Time - seen;
        public float? SecondsToFall => fallsIn - Age;
        public bool IsAnswered { get; set; }

        /// <summary>The flash has ended: the game shows the same object again for the next glint.</summary>
        public bool HasEnded { get; set; }
    }

    private sealed class LimbGlint(SceneObject limb, Animator animator, float seen, float? fallsIn)
    {
        public SceneObject Limb { get; } = limb;
        public Animator Animator { get; } = animator;
        public float Age => Clock.Game.Time - seen;
        public float? SecondsToFall => fallsIn - Age;
        public bool IsAnswered { get; set; }
        public bool HasEnded { get; set; }
    }

    /// <summary>How long the hero's guard is up, as his parry clip has it.</summary>
    private static float GuardSeconds => Hero.Animation.Animator.Graph.FirstOpening(ParryState)?.Seconds
        ?? throw new RouteException($"the hero's state '{ParryState}' opens no guard");

    /// <summary>A blow has glinted and the guard or the dash is still to come: a swing begun now could not be broken off for it.</summary>
    private bool IsBlowAwaited => _glints.Values.Any(glint => !glint.IsAnswered) || _limbGlints.Values.Any(glint => !glint.IsAnswered);

    /// <summary>Runs before each frame, so that what it holds overrides what the step asked for.</summary>
    private void Defend()
    {
        if (_isUsing)
        {
            _answer = null;
            return;
        }
        if (_answer is { } answer)
        {
            _hands.Steer(answer.Turning > 0 || answer.Button == EButton.Dash ? answer.Side : 0f);
            _hands.Set(answer.Button, answer.Turning == 0 && answer.Pressing > 0);
            _answer = answer.Turning > 0 ? answer with { Turning = answer.Turning - 1 }
                : answer.Pressing > 0 ? answer with { Pressing = answer.Pressing - 1 }
                : null;

            // The step goes on as it was: a dodge must not leave the hero running the way it went.
            if (_answer is null)
                _hands.Steer(_steeringBeforeAnswer);
            return;
        }
        if (_isPeaceful || !Hero.IsInControl)
        {
            _glints.Clear();
            _limbGlints.Clear();
            return;
        }

        if (IsShotComing() && (HasRoomToDash(Hero.Facing) || HasRoomToDash(-Hero.Facing)))
        {
            Begin(EButton.Dash, HasRoomToDash(Hero.Facing) ? Hero.Facing : -Hero.Facing, 0);
            Trace("dashes through a shot");
            Defend();
            return;
        }

        WatchForGlints();
        foreach ((SceneObject flash, Glint glint) in _glints)
        {
            if (!glint.IsAnswered && Answer(glint))
            {
                glint.IsAnswered = true;
                Defend();
                return;
            }
        }

        WatchLimbs();
        foreach ((SceneObject flash, LimbGlint glint) in _limbGlints)
        {
            if (!glint.IsAnswered && AnswerLimb(flash, glint))
            {
                glint.IsAnswered = true;
                Defend();
                return;
            }
        }
    }

    /// <summary>A limb's red glint, which no guard can meet, is dashed through as its blow opens.</summary>
    private void WatchLimbs()
    {
        string red = AssetDatabaseSO.Instance.AnticipRedFxTemplate.Name;
        foreach (UnitEffectsSpawner spawner in Scenes.FindComponents<UnitEffectsSpawner>())
        {
            SceneObject limb = spawner.Owner;
            if (!limb.IsLive || limb.Get<UnitController>() is not null || limb.Get<Animator>() is not { } animator)
                continue;
            foreach (SceneObject thing in limb.SelfAndDescendants())
            {
                Vector2 away = Vector2.Abs(thing.Position - Hero.Feet);
                if (thing.IsLive && thing.Name == red && away.X < LimbReach.X && away.Y < LimbReach.Y
                    && (!_limbGlints.TryGetValue(thing, out LimbGlint? seen) || seen.HasEnded || seen.Limb != limb))
                    _limbGlints[thing] = new LimbGlint(limb, animator, Clock.Game.Time, animator.SecondsUntilOpening);
            }
        }

        foreach (SceneObject flash in _limbGlints.Keys.ToList())
        {
            LimbGlint glint = _limbGlints[flash];
            glint.HasEnded |= !flash.IsLive;
            if (glint.Age > GlintMemorySeconds || !glint.Limb.IsLive)
                _limbGlints.Remove(flash);
        }
    }

    private bool AnswerLimb(SceneObject flash, LimbGlint glint)
    {
        if (glint.SecondsToFall is { } fallsIn ? fallsIn > LimbDodgeLead : glint.Age < GuardSeconds)
            return false;
        float side = Math.Sign(flash.Position.X - Hero.Feet.X) is var sign and not 0 ? sign : Hero.Facing;
        if (HasRoomToDash(-side) || HasRoomToDash(side))
        {
            Begin(EButton.Dash, HasRoomToDash(-side) ? -side : side, 0);
            Trace($"dashes through {glint.Limb.Name}'s blow");
        }
        return true;
    }

    private void WatchForGlints()
    {
        AssetDatabaseSO assets = AssetDatabaseSO.Instance;
        (string blue, string red) = (assets.AnticipBlueFxTemplate.Name, assets.AnticipRedFxTemplate.Name);
        foreach (UnitController enemy in Situation.Enemies)
        {
            if (Situation.DistanceTo(enemy.Owner) > GlintSight)
                break;
            foreach (SceneObject thing in enemy.Owner.SelfAndDescendants())
            {
                if (thing.IsLive && (thing.Name == blue || thing.Name == red)
                    && (!_glints.TryGetValue(thing, out Glint? seen) || seen.HasEnded || seen.Attacker != enemy))
                {
                    float? fallsIn = enemy.UnitPawn.UnitAnimatorController.Animator.SecondsUntilOpening;
                    _glints[thing] = new Glint(enemy, thing.Name == blue, Clock.Game.Time, fallsIn);
                }
            }
        }

        foreach (SceneObject flash in _glints.Keys.ToList())
        {
            Glint glint = _glints[flash];
            glint.HasEnded |= !flash.IsLive;
            if (glint.Age > GlintMemorySeconds || !glint.Attacker.Exists()
                || !glint.Attacker.IsRunning)
                _glints.Remove(flash);
        }
    }

    /// <summary>A shot that will strike within a moment is met with a dash, whose first instants nothing can hurt.</summary>
    private static bool IsShotComing()
    {
        if (!Situation.Enemies.Any() || Hero.Is(EAnimationPhase.Roll))
            return false;

        Vector2 middle = Hero.Feet + new Vector2(0f, Hero.Height / 2f);
        // Shots fly at the top of a scene, or beneath the arena of the boss that threw them.
        foreach (ProjectileBase projectile in Scenes.FindComponents<ProjectileBase>())
        {
            SceneObject root = projectile.Owner;
            if (!root.IsLive || root.Get<Rigidbody>() is not { } body)
                continue;

            Vector2 offset = middle - root.Position, velocity = body.Velocity;
            float speed = velocity.LengthSquared();
            if (speed <= 1f)
                continue;
            float nearest = Vector2.Dot(offset, velocity) / speed;
            float miss = (offset - (velocity * nearest)).Length();
            if (nearest > 0f && miss < Hero.Height && nearest < ArrivalSeconds)
                return true;
        }
        return false;
    }

    /// <summary>Whether the moment has come, and the answer has begun.</summary>
    private bool Answer(Glint glint)
    {
        float age = glint.Age;
        Vector2 from = glint.Attacker.Position;
        float side = Math.Sign(from.X - Hero.Feet.X) is var sign and not 0 ? sign : Hero.Facing;
        if (glint.IsBlue)
        {
            if (!IsBlowAtHand(glint))
                return false;

            // The guard only meets a blow from in front, which is told by the way the blow faces: close up, the bearer may
            // stand on either side. In the middle of a swing he cannot turn, but a dash breaks it off, away from the blow.
            float guard = -glint.Attacker.UnitPawn.AlongFacing(1f);
            if (Hero.Facing != guard && Hero.Is(EAnimationPhase.Attacking) && HasRoomToDash(Hero.Facing))
            {
                Begin(EButton.Dash, Hero.Facing, 0);
                Trace($"dashes from behind {glint.Attacker.Owner.Name}'s blow");
                return true;
            }
            Begin(EButton.Parry, guard, Hero.Facing == guard ? 0 : 1);
            Trace($"guards against {glint.Attacker.Owner.Name} after {age:0.00} s");
            return true;
        }

        // A leap is dodged as it comes down, since it aims where he stands when it springs.
        if (age < DodgeLeadSeconds || (IsCharge(glint.Attacker) && !IsComingDown(glint.Attacker)))
            return false;
        // Where a dash would carry him over an edge, he stands and takes it.
        if (HasRoomToDash(-side) || HasRoomToDash(side))
        {
            Begin(EButton.Dash, HasRoomToDash(-side) ? -side : side, 1);
            Trace($"dashes away from {glint.Attacker.Owner.Name}");
        }
        return true;
    }

    /// <summary>A blow that is carried falls when its bearer arrives, one that stands when its clip opens it.</summary>
    private static bool IsBlowAtHand(Glint glint)
    {
        UnitController attacker = glint.Attacker;
        Vector2 offset = Hero.Feet + new Vector2(0f, Hero.Height / 2f) - attacker.Position;
        float distance = offset.Length();
        Vector2 velocity = attacker.Get<Rigidbody>()?.Velocity ?? Vector2.Zero;
        Vector2 towards = distance > 0f ? offset / distance : Vector2.Zero;
        if (Vector2.Dot(velocity, towards) > ChargingSpeed)
            return (distance - ReachOfBlows) / Vector2.Dot(velocity - Hero.Velocity, towards) < ArrivalSeconds;
        return glint.SecondsToFall <= GuardSeconds * GuardShare && distance < StandingReach && !IsCharge(attacker);
    }

    /// <summary>A leaper that is past the top of its arc; one that does not leap comes down at once.</summary>
    private static bool IsComingDown(UnitController attacker) =>
        attacker.Get<RigidbodyBallisticLerp>() is not { } leap || (leap.IsRunning && leap.DistanceCovered01 >= LeapShareAtDodge);

    /// <summary>The attacks that a player learns to wait for: they glint before their bearer sets off.</summary>
    private static bool IsCharge(UnitController attacker)
    {
        int attack = attacker.UnitPawn.UnitAnimatorController.Animator.GetInt("indexAttackAnim");
        return attacker.Owner.Name switch
        {
            "dasher" or "boy-dasher" or "mosquito" => true,
            "ghoul" => attack == 1,
            "hopper" or "golem" => attack == 0,
            "chokran" => attack == 2,
            _ => false,
        };
    }

    /// <summary>Turns first when it must, and then presses.</summary>
    private void Begin(EButton button, float side, int turningFrames)
    {
        _steeringBeforeAnswer = _hands.IsHolding(EButton.Right) ? 1f : _hands.IsHolding(EButton.Left) ? -1f : 0f;
        _answer = (button, side, turningFrames, PressFrames);
    }

    /// <summary>Heals while nobody is near, until whole or out of ichor.</summary>
    private void TendWounds()
    {
        if (_isPeaceful || !CanMend(MendingShare))
            return;

        _hands.ReleaseAll();
        Frame();
        _hands.Set(EButton.Heal, true);
        while (Hero.IsInControl && CanMend(1f) && Hero.Health.CurrentHP < Hero.Health.MaxHP)
            Frame();
        _hands.Set(EButton.Heal, false);
        Frame();
    }

    private static bool CanMend(float share) =>
        Hero.IsInControl && Hero.IsStanding && Hero.Health.CurrentHP < Hero.Health.MaxHP * share
        && PlayerInventory.Mana >= (Hero.Is(EAnimationPhase.Healing) ? 1 : IchorForHealing)
        && !Situation.Enemies.Any(enemy => Situation.DistanceTo(enemy.Owner) < MendingPeace && HurtboxOf(enemy.Owner) is not null);
}
