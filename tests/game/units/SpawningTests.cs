/*
 * Follows unit spawners and cocoons from a YAML template to the unit they produce. Stage offers
 * the template to the stage scene as t/source and Spawn places it. The tests then move the hero,
 * kill the unit or let time pass before they look at SpawnedUnit. For killed units, the records in
 * the save and in UnitsHandler come into play as well.
 */
namespace Umbrawake.Tests;

public sealed class SpawningTests
{
    private static TestGame Stage(string template) => TestGame.In("stage", ("t/source.yaml", template));

    private static void MoveHero(TestGame game, float by) => game.Hero.Teleport(game.Hero.Position + new Vector2(by, 0f));

    [Fact]
    public void A_spawner_keeps_its_unit_only_while_the_hero_is_near()
    {
        using TestGame game = Stage("base: units/spawner");
        UnitSpawner spawner = game.Spawn<UnitSpawner>("t/source", 12f);
        game.Wait(1.5f);
        Assert.Null(spawner.SpawnedUnit);

        MoveHero(game, 4.2f);
        game.Until(() => spawner.SpawnedUnit is not null, 1f);
        // 4.2 forward and 5 back leave the hero 0.8 behind his starting point, where the spawner
        // had produced nothing in 1.5 seconds.
        MoveHero(game, -5f);
        game.Until(() => UnitsHandler.Instance.ActiveUnits.Length == 0, 2f);
    }

    [Fact]
    public void A_killed_unit_stays_dead_until_a_rest_brings_it_back()
    {
        using TestGame game = Stage("{ base: units/spawner, id: sentry }");
        UnitSpawner spawner = game.Spawn<UnitSpawner>("t/source", 7f);
        game.Until(() => spawner.SpawnedUnit is not null).Frames(2);

        spawner.SpawnedUnit!.HealthEntity.Die(0);
        game.Wait(11f);
        Assert.False(spawner.Owner.IsActive, "the killed unit's spawner stayed awake to bring it back");
        // Even when woken by hand, the spawner stays on the list of the dead; the unit returns
        // after the two calls below.
        spawner.Owner.SetActive(true);
        Assert.Single(UnitsHandler.Instance.UnitSpawnersDead);

        game.Save.ResetUnitsDead();
        UnitsHandler.Instance.ReactivateSpawnersDead();
        game.Until(() => spawner.SpawnedUnit is not null, 1f);
    }

    /// <summary>
    /// The flag is not set here, so SpawnIfTrue refuses while the default check lets the unit come.
    /// In the third case the flag check alone would refuse, but the query that holds wins over it.
    /// </summary>
    [Theory]
    [InlineData("_flagBoolCheck: chokranDefeated, _flagCheckType: SpawnIfTrue", false)]
    [InlineData("_flagBoolCheck: chokranDefeated", true)]
    [InlineData("_flagBoolCheck: chokranDefeated, _flagCheckType: SpawnIfTrue, _querySetList: [Playing as Original]", true)]
    [InlineData("_querySetList: [Moonhunger]", false)]
    [InlineData("_customMoonhungerState: true, _requiredMoonhungerState: true", false)]
    public void The_story_decides_whether_a_spawner_works(string fields, bool spawns)
    {
        using TestGame game = Stage($"{{ base: units/spawner, components: {{ UnitSpawner: {{ {fields} }} }} }}");

        UnitSpawner spawner = game.Spawn<UnitSpawner>("t/source", 7f);
        game.Wait(1f);

        Assert.Equal((spawns, spawns), (spawner.SpawnedUnit is not null, spawner.Owner.IsActive));
    }

    [Fact]
    public void A_cocoon_hatches_a_foe_after_its_countdown_and_can_be_corrupted_once_it_waits_again()
    {
        using TestGame game = Stage("{ base: units/cocoon, components: { Cocoon: { _chanceLocked: 0, _chanceReward: 0 } } }");
        Cocoon cocoon = game.Spawn<Cocoon>("t/source", 0f);
        game.Wait(2.8f);
        Assert.Null(cocoon.SpawnedUnit);
        game.Until(() => cocoon.SpawnedUnit is { IsFriendly: false }, 1f).Frames(2);

        UnitsHandler.Instance.RespawnAliveUnits();
        // This ends at most 2.3 seconds after the reset, less than the 2.8 that the plain
        // countdown outlasted above, so the held key must have caused the hatching.
        game.Wait(0.3f).Hold(Key.W).Until(() => cocoon.SpawnedUnit is not null, 2f);

        Assert.True(cocoon.IsFriendly, "the cocoon used after a rest hatched a foe rather than an ally");
        Assert.Equal(2, PlayerInventory.ManaDebt);
    }
}
