/*
 * Exposes the hero to traps, slag and breakable scenery and checks that they hurt, warn, reset or
 * return at the right moment. Workshop.With builds the bench from YAML; the hero is then put at
 * the hazard, walked into it or made to strike. Results come from his health and from whether
 * named children such as Harm, Flow and Spit are active. The time limits given to Until are part
 * of what is checked.
 */
namespace Umbrawake.Tests;

public sealed class HazardTests
{
    [Theory]
    [InlineData("hazards/spikes, at: [3, 0], width: 0.64", 0f)]
    [InlineData("hazards/hidden-spikes, at: [3, 0]", 0f)]
    [InlineData("hazards/stalactite-trap, at: [3, 2.5]", 0f)]
    [InlineData("platforms/cog-pair, at: [2.22, 1]", 1.9f)]
    public void A_hazard_hurts_the_hero_only_while_he_is_at_it(string hazard, float height)
    {
        using TestGame game = Workshop.With($"Hazard: {{ base: world/{hazard} }}");
        Assert.Equal(game.Health.MaxHP, game.Wait(2f).Health.CurrentHP);

        game.PutHeroAt(3f, height).Until(() => game.Health.CurrentHP < game.Health.MaxHP, within: 3f);
        // Health is read once he is away, so blows taken at the hazard are already counted and any
        // later loss shows up.
        float wounded = game.PutHeroAt(-3f, 0f).Health.CurrentHP;
        Assert.Equal(wounded, game.Wait(2.5f).Health.CurrentHP);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hidden_spikes_warn_first_and_draw_back_once_nobody_is_there(bool isStreamedOut)
    {
        using TestGame game = Workshop.With("Trap: { base: world/hazards/hidden-spikes, at: [3, 0] }");
        SceneObject harm = game.Bench.Find("Trap/Harm")!;
        game.PutHeroAt(3f, 0f).Wait(0.2f).PutHeroAt(0f, 0f);
        Assert.False(harm.IsActive, "the spikes came up before their warning had run");

        // The signal raises the spikes with the hero at a distance. In the streamed case the trap
        // is switched off and on while they are up, and it must still lower them in time.
        game.Signal("Trap").Until(() => harm.IsActive, within: 0.5f);
        (isStreamedOut ? game.StreamOutAndIn() : game).Until(() => !harm.IsActive, within: 1.2f);
        Assert.Equal(game.Health.MaxHP, game.Health.CurrentHP);
    }

    [Fact]
    public void A_struck_geode_drops_its_stalactites_and_one_that_regrows_hangs_again()
    {
        using TestGame game = Workshop.With(
            "A: { base: world/hazards/stalactite, at: [2, 3] }",
            "B: { base: world/hazards/stalactite, at: [3, 3], regrows: true }",
            "Geode: { base: world/hazards/geode, at: [0.45, 0], stalactites: [$A, $B] }");
        Stalactite lasting = game.The<Stalactite>("B");
        // The bench is streamed out and in right after the blow, so the fall has to survive that.
        // Stalactite B hangs at 3, drops below 1, and has two seconds to grow back to its old
        // height.
        game.Strike().StreamOutAndIn().Until(() => lasting.Owner.LocalPosition.Y < 1f).Wait(2f);

        Assert.Equal((false, false, false), (game.Has("A"), game.Has("Geode"), lasting.IsBusy));
        Assert.Equal(3f, lasting.Owner.LocalPosition.Y, 0.001f);
    }

    /// <summary>
    /// The flag is what keeps the wall broken through a reload; the three kinds without one come
    /// back whole.
    /// </summary>
    [Theory]
    [InlineData("vase", true)]
    [InlineData("crate", true)]
    [InlineData("barricade", true)]
    [InlineData("cracked-wall, flag: broken", false)]
    public void Scenery_breaks_into_pieces_at_one_blow_and_returns_unless_it_has_a_flag(string kind, bool returns)
    {
        using TestGame game = Workshop.With($"Thing: {{ base: world/breakables/{kind}, at: [0.5, 0] }}");
        Assert.False(game.Strike().Has("Thing"), "the scenery did not break at one blow");
        Assert.NotNull(Scenes.FindComponent<GibsController>());

        Assert.Equal(returns, game.SaveAndReload().Has("Thing"));
    }
    [Theory]
    [InlineData("places/kilns/slag, at: [1.6, 0], width: 0.96")]
    [InlineData("world/hazards/slag-pour, at: [1.6, 1.3], length: 1.28, middle: -0.64, off: 0")]
    public void Slag_costs_one_blow_and_puts_the_hero_back_on_the_last_safe_ground(string hazard)
    {
        using TestGame game = Workshop.With($"Slag: {{ base: {hazard} }}");
        game.Wait(0.5f).Hold(Key.D).Until(() => game.Health.CurrentHP < game.Health.MaxHP, within: 3f).Release(Key.D);
        // The loss is taken at the first wound and compared again after his return, so a second
        // blow on the way back would fail the test.
        float hurt = game.Health.MaxHP - game.Health.CurrentHP;

        game.Until(() => !game.Session.Player.IsReturningToSafeGround, within: 2f).Wait(1.5f);

        Assert.True(game.HeroAt.X < 1.2f, $"the hero should stand back on the floor before the slag, not at {game.HeroAt}");
        Assert.True(hurt is > 0f and <= 12f, $"one fall should cost one blow of 12 at most, and cost {hurt}");
        Assert.Equal(game.Health.MaxHP - hurt, game.Health.CurrentHP);
        Assert.True(PlayerInputFacade.Instance.GameInputEnabled, "the controls should be the player's again");
    }

    [Fact]
    public void A_slag_pour_runs_in_turns_and_spits_before_it_runs_again()
    {
        using TestGame game = Workshop.With("Pour: { base: world/hazards/slag-pour, at: [3, 1.3], on: 1, off: 1.5 }");
        SceneObject flow = game.Bench.Find("Pour/Flow")!, spit = game.Bench.Find("Pour/Spit")!;

        // With 1 second on and 1.5 off, the three waits follow one round: the pour ends, the spit
        // starts during the pause, and the pour returns at most 0.7 seconds after that.
        game.Until(() => !flow.IsActive, within: 1.2f);
        Assert.False(spit.IsActive, "the spout should be still just after the pour stops");
        game.Until(() => spit.IsActive, within: 1.5f);
        Assert.False(flow.IsActive, "the spout should spit before the pour runs, not with it");
        game.Until(() => flow.IsActive, within: 0.7f);
        Assert.False(spit.IsActive, "the spitting should end when the pour runs");
    }
}
