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
        game.Strike().StreamOutAndIn().Until(() => lasting.Owner.LocalPosition.Y < 1f).Wait(2f);

        Assert.Equal((false, false, false), (game.Has("A"), game.Has("Geode"), lasting.IsBusy));
        Assert.Equal(3f, lasting.Owner.LocalPosition.Y, 0.001f);
    }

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
}
