namespace Umbrawake.Piloting;

/// <summary>What a route has asked to remember, and what the hero has done since its last <c>mark</c>.</summary>
public sealed class Memory
{
    private DamageReceiver? _hurtbox;

    public Dictionary<string, object?> Values { get; } = [];

    public HashSet<string> States { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The numbers of the attacks that enemies have begun.</summary>
    public HashSet<int> AttacksFaced { get; } = [];

    /// <summary>The paths of the hitboxes that have hurt the hero.</summary>
    public HashSet<string> HurtBy { get; } = [];

    public string LastHurtBy { get; private set; } = "";

    public Vector2 Start { get; private set; }

    /// <summary>The tutorial's stage each time that a checkpoint has quit the game and loaded it again.</summary>
    public List<WorldData.ETutorialStage> StagesResumed { get; } = [];

    public float Highest { get; private set; } = float.NegativeInfinity;

    internal void Mark()
    {
        States.Clear();
        AttacksFaced.Clear();
        HurtBy.Clear();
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
            _hurtbox.OnDamageReceived += (_, hitbox) => HurtBy.Add(LastHurtBy = hitbox.Owner.Path);
        }
    }
}
