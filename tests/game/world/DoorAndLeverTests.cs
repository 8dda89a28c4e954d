/*
 * Plays levers, gates and barred doors in a Workshop scene, where the things under test are given
 * as YAML lines and a lever names its targets with $. The tests chain hero actions and waits on
 * one TestGame, then ask the door whether it is open. The waits matter, because a pull or a gate
 * that is still moving answers differently from one at rest.
 */
namespace Umbrawake.Tests;

public sealed class DoorAndLeverTests
{
    private const string Gate = "Gate: { base: world/doors/gate, at: [2, 0], flag: gate }";

    [Fact]
    public void A_lever_opens_a_gate_that_then_lets_the_hero_through_and_stays_open()
    {
        using TestGame game = Workshop.With(Gate, "Lever: { base: world/mechanisms/lever, targets: [$Gate] }");
        // The shut gate at 2 must stop the hero first, or the later walk past 2.5 would prove
        // nothing about the lever.
        game.Hold(Key.D).Wait(2f).Release(Key.D);
        Assert.InRange(game.HeroAt.X, 1.5f, 1.9f);

        game.PutHeroAt(0f, 0f).Use().Hold(Key.D).Until(() => game.HeroAt.X > 2.5f).Release(Key.D);
        Assert.True(game.SaveAndReload().The<Door>("Gate").IsDoorOpen,
            "the gate stood shut again after the game was saved and loaded");
    }

    [Fact]
    public void A_lever_that_works_once_is_not_spent_by_a_refusal()
    {
        using TestGame game = Workshop.With(Gate, "Lever: { base: world/mechanisms/lever, targets: [$Gate], flag: pulled }");
        // The signal works the gate without the lever and the use follows at once, so the pull is
        // refused. Some 1.2 seconds later the same pull is accepted, although the gate is still
        // open.
        game.Signal("Gate").Use().Wait(0.2f);
        Assert.True(game.Bench.Find("Lever/Refusal")!.IsActive, "the lever did not refuse to work a gate that was already open");

        game.Wait(1f).Use().Wait(1.5f);
        Assert.False(game.The<Door>("Gate").IsDoorOpen, "the lever that had refused once did not work afterwards: the gate stayed open");
        // The gate is shut now, so a lever that worked again would open it.
        game.Use().Wait(1.5f);
        Assert.False(game.The<Door>("Gate").IsDoorOpen, "the lever that works once worked a second time");
    }

    [Fact]
    public void A_lever_signals_even_when_one_frame_outlasts_its_pull()
    {
        using TestGame game = Workshop.With(Gate,
            "Lever: { base: world/mechanisms/lever, targets: [$Gate], "
                + "components: { LeverSimple: { _pullAnimationDuration: 0.01 } } }");

        // The check follows the use with no further wait, so the signal has to go out even though
        // the pull lasts just 0.01 seconds.
        Assert.True(game.Use().The<Door>("Gate").IsDoorOpen, "a quick lever left the gate shut");
    }

    [Theory]
    [InlineData("lever, at: [0.45, 0]", false)]
    [InlineData("lever-left, at: [0.45, 0]", true)]
    [InlineData("lever-hanging, at: [0.45, 0.96]", true)]
    public void A_blow_pulls_a_lever_only_the_way_it_can_go(string lever, bool pulls)
    {
        using TestGame game = Workshop.With(Gate, $"Lever: {{ base: world/mechanisms/{lever}, targets: [$Gate] }}");

        Assert.Equal(pulls, game.Strike().The<Door>("Gate").IsDoorOpen);
    }

    [Fact]
    public void A_lever_and_its_gate_still_work_after_being_switched_off_in_motion()
    {
        using TestGame game = Workshop.With(Gate, "Lever: { base: world/mechanisms/lever, targets: [$Gate] }");
        // The switching off comes 0.1 seconds after the gate counts as open, with the motion still
        // under way. A state left stuck there would keep the second use from shutting the gate.
        game.Use().Until(() => game.The<Door>("Gate").IsDoorOpen).Wait(0.1f).StreamOutAndIn().Wait(0.1f).Use().Wait(1f);

        Assert.False(game.The<Door>("Gate").IsDoorOpen, "switched off and on in motion, the lever no longer shut the gate");
    }

    [Fact]
    public void A_locked_door_opens_only_with_its_key_and_cannot_be_shut_again()
    {
        using TestGame game = Workshop.With($"Door: {{ base: world/doors/locked, at: [0.45, 0], keys: [{Workshop.AnyItem}] }}");
        Assert.False(game.Use().The<Door>("Door").IsDoorOpen, "the locked door opened without its key");
        Assert.True(game.Bench.Find("Door/Refusal")!.IsActive, "the locked door showed no refusal");

        // The last use tries to shut the door again, so this one check covers both the key and the
        // lasting opening.
        Assert.True(game.Give(Workshop.AnyItem).Use().Wait(1.5f).Use().The<Door>("Door").IsDoorOpen,
            "the key did not open the locked door, or it shut again");
    }

    [Fact]
    public void A_flesh_wall_yields_only_to_the_ability_and_stays_open()
    {
        using TestGame game = Workshop.With("Wall: { base: world/doors/flesh-wall, at: [0.45, 0], flag: torn }");
        game.Use().Wait(1.5f);
        Assert.False(WorldFlags.IsTrue("torn"), "the flesh wall gave way to a hero without the ability");

        game.Save.PlayerData.UnlockAbilityFleshWall();
        // Until is the check here: the hero gets past 1 in time if the wall at 0.45 is still open
        // after the reload.
        game.Frames(3).Use().Wait(1.5f).SaveAndReload().Hold(Key.D).Until(() => game.HeroAt.X > 1f, within: 2f);
    }
}
