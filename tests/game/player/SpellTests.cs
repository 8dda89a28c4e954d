/*
 * Casts the hero's spells in a running game and checks damage, cost, cooldown and what is left
 * behind. Nearly every test places what the spell needs, calls Cast to equip and fire it, then
 * waits or polls until the effect has played out. Wounds are read as the gap between a target's
 * maximum and current health, and the price as the debt kept by PlayerInventory. xUnit builds a
 * new instance for each case, so each starts with its own game and disposes of it afterwards.
 */
namespace Umbrawake.Tests;

public sealed class SpellTests : IDisposable
{
    private readonly TestGame _game = TestGame.In("chapel");

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Negative distances put the target on the hero's left. Pillars and spark reach it there
    /// without the hero being turned first.
    /// </summary>
    [Theory]
    [InlineData("burst", 0.7f, 22)]
    [InlineData("lance", 2.5f, 18)]
    [InlineData("pillars", 0.7f, 28)]
    [InlineData("pillars", -0.7f, 28)]
    [InlineData("spark", -2f, 14)]
    public void An_attack_spell_hurts_what_stands_in_its_way_and_leaves_a_debt(string spell, float distance, float damage)
    {
        HealthEntity target = Target(distance);

        Cast(spell).Wait(1.5f);

        Assert.Equal(damage, target.MaxHP - target.CurrentHP);
        Assert.Equal(PlayerInventory.SpellsEquipped[0]!.CooldownPointsTotal, PlayerInventory.ManaDebt);
    }

    [Fact]
    public void A_lance_cast_to_the_left_flies_left_and_shatters_on_the_wall()
    {
        // Turns the hero to the left before the target is placed and the lance is cast.
        _game.Press(Key.A);
        HealthEntity target = Target(-1.5f);

        Cast("lance").Until(() => target.CurrentHP < target.MaxHP, within: 1f);

        _game.Until(() => Scenes.FindComponent<PlayerItemSpellSpike>() is null, within: 0.6f);
    }

    [Fact]
    public void A_spark_bounces_between_enemies_and_grows_with_each_leap()
    {
        (HealthEntity near, HealthEntity far) = (Target(1f), Target(2f));

        Cast("spark").Wait(3f);

        // Three hits that grow by 4: near takes 14, far 18, then near again 22, which makes 36 and
        // 18.
        Assert.Equal((14f + 22f, 18f), (near.MaxHP - near.CurrentHP, far.MaxHP - far.CurrentHP));
        Assert.Null(Scenes.FindComponent<ChainUnitJumper>());
    }

    [Fact]
    public void A_tick_poisons_its_host_but_not_the_hero_and_then_lets_go()
    {
        HealthEntity host = Target(0.5f);

        Cast("tick").Wait(8f);

        Assert.InRange(host.MaxHP - host.CurrentHP, 29f, 31f);
        Assert.Equal(_game.Health.MaxHP, _game.Health.CurrentHP);
        Assert.Null(Scenes.FindComponent<PlayerItemSpellParasite>());
    }

    [Theory]
    [InlineData("spark")]
    [InlineData("tick")]
    public void A_seeking_spell_ends_when_its_target_vanishes(string spell)
    {
        HealthEntity target = Target(3f);
        // The target may go only once the jumper exists and has moved for a few frames; otherwise
        // the cast itself would be refused or end for another reason.
        Cast(spell).Until(() => Scenes.FindComponent<ChainUnitJumper>() is not null).Frames(3);

        target.Owner.Destroy();

        _game.Until(() => Scenes.FindComponent<ChainUnitJumper>() is null, within: 2f);
    }

    [Theory]
    [InlineData("spark")]
    [InlineData("pyre")]
    [InlineData("wake")]
    public void A_spell_without_a_target_is_refused_and_costs_nothing(string spell)
    {
        int refusals = 0;
        PlayerInventory.OnSpellUseValidationFailed += (_, _) => refusals++;

        Cast(spell).Wait(1f);

        // Exactly one refusal is expected, so a single key press must not report the failure again
        // on later frames.
        Assert.Equal((1, 0), (refusals, PlayerInventory.ManaDebt));
    }

    /// <summary>
    /// Two separate conditions hold back a second cast. Paying 10 points against the debt leaves
    /// only the time, so the refusal after it can be put down to the cooldown.
    /// </summary>
    [Fact]
    public void A_cast_needs_its_cooldown_over_and_ichor_free_of_debt()
    {
        Cast("pillars").Wait(1f);
        PlayerItemSpell spell = PlayerInventory.SpellsEquipped[0]!;
        Assert.Equal((false, false), (spell.IsCooldownTimeReady, spell.ValidateCostAvailable()));

        PlayerInventory.ModifyMana(10, affectDebt: true);
        Assert.False(spell.ValidateCanRun(), "the spell could be cast again before it had cooled down");

        _game.Wait(1.5f);
        Assert.True(spell.ValidateCanRun(), "the spell could not be cast once cool and paid for");
    }

    [Fact]
    public void An_amulet_can_shift_the_cost_to_bone_powder_as_far_as_there_is_any()
    {
        _game.Give("items/amulets/miser-key");
        PlayerInventory.AddGoldCurrentInstance(3);

        Cast("lance").Wait(1f);

        // The powder runs out at three, and the 40 points it could not cover stay as debt.
        Assert.Equal((40, 0), (PlayerInventory.ManaDebt, PlayerInventory.GoldCurrent));
    }

    [Fact]
    public void Renewal_heals_while_its_spring_lasts()
    {
        // Sixty missing points leave room for the whole healing of about 30, so the maximum does
        // not cut it short.
        _game.Health.TakeDamage(60, null, out _);

        Cast("renewal").Wait(9f);

        Assert.InRange(_game.Health.MaxHP - _game.Health.CurrentHP, 29f, 31f);
    }

    /// <summary>
    /// Each blessing consists of two modifiers. Fury is checked 9.5 s after the key press, when
    /// both must remain, and at 11 s, when both must have gone.
    /// </summary>
    [Theory]
    [InlineData("fury", 10f)]
    [InlineData("glaze", 8f)]
    public void A_blessing_lasts_its_time(string spell, float seconds)
    {
        Cast(spell).Wait(seconds - 0.5f);
        Assert.Equal(2, SceneController.PlayerModifiers!.ActiveModifiers.Count);

        _game.Wait(1.5f);
        Assert.Empty(SceneController.PlayerModifiers.ActiveModifiers);
    }

    [Fact]
    public void Last_rites_blow_up_a_grave_and_whoever_is_beside_it()
    {
        UnitSpawnerGrave grave = _game.Spawn<UnitSpawnerGrave>("units/old-grave", 2f);
        HealthEntity bystander = Target(2.4f);

        Cast("pyre").Wait(2.5f);

        Assert.False(grave.Exists(), "the grave stood through its last rites");
        Assert.Equal(35f, bystander.MaxHP - bystander.CurrentHP);
    }

    [Theory]
    [InlineData("wake", 1)]
    [InlineData("effigy", 2)]
    public void What_a_spell_raises_fights_for_the_hero(string spell, int level)
    {
        // Wake is refused when it has no target, so a grave is placed for it.
        _game.Spawn<UnitSpawnerGrave>("units/old-grave", 1f);
        HealthEntity enemy = Target(2.5f);

        Cast(spell, level).Until(() => enemy.CurrentHP < enemy.MaxHP);

        Assert.Single(UnitsHandler.Instance.ActiveFriendlyUnits, unit => unit != _game.Session.Player);
        Assert.Equal(_game.Health.MaxHP, _game.Health.CurrentHP);
    }

    private HealthEntity Target(float distance) => _game.Spawn<HealthEntity>("spells/practice-target", distance);

    /// <summary>
    /// Goes through the real input path: the item is given, has a moment to settle, and is then
    /// fired by key. Level 2 of effigy loads "spells/effigy/effigy-2". The game is returned so that
    /// the caller can chain the wait the spell needs.
    /// </summary>
    private TestGame Cast(string spell, int level = 1) => _game.Give($"spells/{spell}/{spell}-{level}").Wait(0.2f).Press(Key.U);
}
