/*
 * Uses mirrors, which serve as save points, and the cloning machine in a Workshop scene. The hero
 * holds or presses use, and the save then shows what was unlocked, sacrificed or counted. Where
 * use alone is not enough, the tests look for the mirror's Refusal child or a pop-up window.
 */
namespace Umbrawake.Tests;

public sealed class MirrorTests
{
    [Fact]
    public void A_plain_mirror_unlocks_then_heals_and_is_where_a_loaded_game_begins()
    {
        using TestGame game = Workshop.With("Mirror: { base: world/mirrors/mirror, at: [3, 0], id: here }");
        game.PutHeroAt(3f, 0f).HoldUse();
        Assert.True(game.Save.WorldData.GetIsSavePointUnlocked("here"), "holding use at the mirror did not unlock it");

        game.Health.TakeDamage(30, null, out _);
        // The first hold unlocked the mirror; holding use again at an unlocked one heals the 30
        // lost here.
        game.Wait(1f).HoldUse();
        Assert.Equal(game.Health.MaxHP, game.Health.CurrentHP);

        game.QuitAndResume();
        Assert.Equal("here", game.Save.PlayerData.GetControlledPlayerInstanceData().SavePointGUID);
        Assert.Equal(3f, game.HeroAt.X, 1f);
    }

    [Fact]
    public void A_sacrifice_sends_the_original_to_the_hub_and_leaves_a_clone_that_bars_the_mirror()
    {
        using TestGame game = Workshop.With(
            save => save.WorldData.DoppelgangerCreationCount = 1,
            "Mirror: { base: world/mirrors/corrupted, at: [4, 0], id: foul }");
        // The creation count of 1 means that this is not the first sacrifice, which holding use
        // alone does not complete, as the test below shows.
        game.PutHeroAt(4f, 0f).HoldUse().UntilInControl();

        Assert.True(game.Save.PlayerData is { IsControllingOriginal: true, PlayerCloneData.SavePointGUID: "foul" },
            "the sacrifice did not leave the hero in his first body with a clone at the corrupted mirror");
        // He is now about 4 units from the mirror and has to be put back at it for the second try.
        Assert.Equal(0f, game.HeroAt.X, 0.25f);

        game.Wait(2f).PutHeroAt(4f, 0f).HoldUse();
        Assert.True(game.Bench.Find("Mirror/Refusal")!.IsActive,
            "the corrupted mirror took a second sacrifice without a refusal");
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("corrupted")]
    public void Holding_use_does_not_by_itself_unlock_a_chained_mirror_or_make_the_first_sacrifice(string kind)
    {
        using TestGame game = Workshop.With($"Mirror: {{ base: world/mirrors/{kind}, id: here }}");
        game.HoldUse().Wait(0.3f);

        Assert.False(game.Save.WorldData.GetIsSavePointUnlocked("here"),
            "holding use alone unlocked a mirror that asks for more");
        // The locked mirror refuses and opens no window; the corrupted one opens a window and
        // shows no refusal.
        Assert.Equal(kind == "locked", game.Bench.Find("Mirror/Refusal")!.IsActive);
        Assert.Equal(kind == "corrupted", UmbrawakeUI.GenericPopupWindow.IsAnyActive);
    }

    [Fact]
    public void The_cloning_machine_gives_one_new_body_however_often_it_is_used()
    {
        using TestGame game = Workshop.With("Machine: world/cloning/machine");
        PlayerPawn first = game.Hero;
        // Two uses in a row must count as one, and the wait before the third gives the new body
        // time to take over.
        game.Use().Use().Until(() => game.Save.WorldData.CloneMachineUsedCount == 1).Wait(3f).Use().Wait(3f);

        Assert.False(first.Exists(), "the first body was still there after the machine was used again");
        Assert.Equal(1, game.Save.WorldData.CloneMachineUsedCount);
    }
}
