namespace Umbrawake.Piloting;

/// <summary>What a route has asked to remember, and what the hero has done since its last <c>mark</c>.</summary>
public sealed class Memory
{
    /// <summary>A blow that meets the hero so soon after he evaded it has not been answered after all.</summary>
    private const float AnswerHoldsSeconds = 0.6f;

    /// <summary>How near a blow must come to count as met, about half a tile.</summary>
    private static readonly Vector2 NearMiss = new(0.16f);

    private static readonly Vector2 GuardReach = new(0.5f, 0.16f);

    private readonly Dictionary<string, float> _evadedAt = [];
    private float _hurtAt = float.NegativeInfinity;
    private DamageReceiver? _hurtbox;

    public Dictionary<string, object?> Values { get; } = [];

    public HashSet<string> States { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The numbers of the attacks that enemies have begun.</summary>
    public HashSet<int> AttacksFaced { get; } = [];

    /// <summary>The paths of the hitboxes that have hurt the hero.</summary>
    public HashSet<string> HurtBy { get; } = [];

    public string LastHurtBy { get; private set; } = "";

    /// <summary>The paths of the hitboxes that came at the hero while he dashed, parried or was in the air, and spared him.</summary>
    public HashSet<string> Answered { get; } = [];

    public Vector2 Start { get; private set; }

    /// <summary>The tutorial's stage each time that a checkpoint has quit the game and loaded it again.</summary>
    public List<WorldData.ETutorialStage> StagesResumed { get; } = [];

    /// <summary>The terms of the mirrors that the monkey has begun from, each after a rest there.</summary>
    public HashSet<string> MashedFrom { get; } = [];

    public float Highest { get; private set; } = float.NegativeInfinity;

    internal void Mark()
    {
        States.Clear();
        AttacksFaced.Clear();
        HurtBy.Clear();
        Answered.Clear();
        _evadedAt.Clear();
        Start = Hero.Feet;
        Highest = Start.Y;
    }

    internal void Observe()
    {
        if (!Hero.IsPresent)
            return;

        States.Add(Hero.Animation.Animator.StateName ?? "");
        Highest = Math.Max(Highest, Hero.Feet.Y);
        ObserveAttacks();
        ObserveAnswers();
    }

    private void ObserveAnswers()
    {
        foreach ((string path, float at) in _evadedAt)
        {
            if (Clock.Game.Time - at > AnswerHoldsSeconds)
                Answered.Add(path);
        }
        foreach (string path in Answered)
            _evadedAt.Remove(path);

        bool isParrying = Hero.Animation.Animator.StateName?.StartsWith("parry", StringComparison.OrdinalIgnoreCase) == true;
        bool isEvading = isParrying || Hero.Is(EAnimationPhase.Roll) || Hero.Is(EAnimationPhase.LongDash) || Hero.Pawn.InAir;
        // Thrown about by a blow, he is spared the next ones for a moment without answering them.
        bool isReeling = Clock.Game.Time - _hurtAt < AnswerHoldsSeconds;
        if (!isEvading || isReeling || Hero.Health.DamageReceivers[0].Get<Collider>() is not { IsRunning: true } body)
            return;

        foreach (string path in HitboxesNear(body, NearMiss))
            _evadedAt.TryAdd(path, Clock.Game.Time);
    }

    private static IEnumerable<string> HitboxesNear(Collider body, Vector2 margin)
    {
        Rect near = body.Bounds.Grown(margin);
        foreach (DamagingTrigger hitbox in Scenes.FindComponents<DamagingTrigger>())
        {
            if ((hitbox.MaskDamageType & EDamageReceiverLayer.Player) != 0 && hitbox.Get<Collider>() is { IsRunning: true } reach
                && reach.Bounds.Overlaps(near))
                yield return hitbox.Owner.Path;
        }
    }

    private void ObserveAttacks()
    {
        foreach (UnitController unit in UnitsHandler.Instance.ActiveUnits)
        {
            if (unit is not PlayerController && unit.UnitPawn.UnitAnimatorController is var driver
                && driver.GetPhaseState(EAnimationPhase.Attacking))
                AttacksFaced.Add(driver.Animator.GetInt("indexAttackAnim"));
        }

        // A death gives the hero a new body to listen to.
        if (_hurtbox != Hero.Health.DamageReceivers[0])
        {
            _hurtbox = Hero.Health.DamageReceivers[0];
            _hurtbox.OnDamageReceived += (_, hitbox) =>
            {
                HurtBy.Add(LastHurtBy = hitbox.Owner.Path);
                _evadedAt.Remove(hitbox.Owner.Path);
                _hurtAt = Clock.Game.Time;
            };
            if (_hurtbox is DamageReceiverPlayer guard)
                guard.OnParryListenerTriggered += () => Answered.UnionWith(HitboxesNear(guard.Get<Collider>()!, NearMiss));

            // A guard raised in time meets the blow's bearer before the blow itself.
            if (Hero.Pawn.DamagingTriggerGroup is DamagingTriggerGroupPlayer blade)
                blade.OnParryHitWindow += () => Answered.UnionWith(HitboxesNear(_hurtbox.Get<Collider>()!, GuardReach));
        }
    }
}
