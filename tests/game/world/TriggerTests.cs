/*
 * Checks the triggers that other objects hang on: a zone that counts held presses, a gate that
 * gathers signals and sets off its targets, and a zone that bars saving. Each test steps the game
 * to moments before and after the change it expects and compares the whole state at once, so that
 * an effect that comes too early fails as well as one that is missing.
 */
namespace Umbrawake.Tests;

public sealed class TriggerTests
{
    private const string Zone = "Zone: { base: world/parts/zone }";

    [Fact]
    public void A_hold_completes_only_if_it_is_kept_up_inside_the_zone()
    {
        using TestGame game = Workshop.With(Zone);
        int holds = 0;
        float progress = 0f;
        PlayerTrigger zone = game.The<PlayerTrigger>("Zone");
        zone.OnHoldPerformed += (_, _) => holds++;
        zone.OnHoldProgressing += (_, share) => progress = share;

        // 0.8 seconds falls short of the full hold, and letting go must set the progress back to
        // 0.
        game.HoldUse(0.8f).Wait(0.5f);
        Assert.Equal((0, 0f), (holds, progress));

        game.Hold(Key.W).Wait(0.5f);
        Assert.Equal(0.5f, progress, 0.05f);
        // The key stays down after he leaves, for longer than the rest of the hold needs, so only
        // his absence can have cancelled it.
        game.PutHeroAt(3f, 0f).Wait(1f).Release(Key.W);
        Assert.Equal((0, 0f, 0), (holds, progress, zone.TrackingUnitsCount));

        game.PutHeroAt(0f, 0f).Session.PlayerInteractRestrictionRetain();
        // The restriction is lifted only after the whole hold has been made under it.
        game.HoldUse().Session.PlayerInteractRestrictionRelease();
        Assert.Equal(0, holds);

        // The same hold now counts, so the restriction was what stopped the one before.
        game.HoldUse();
        Assert.Equal((1, 0f), (holds, progress));
    }

    [Fact]
    public void A_gate_runs_on_its_last_signal_paces_its_targets_and_never_runs_again()
    {
        using TestGame game = Workshop.With(
            "Input: world/zones/receiver",
            "A: { base: world/doors/gate, at: [2, 0] }",
            "B: { base: world/doors/gate, at: [3, 0] }",
            "Gate: { base: world/zones/gate, count: 2, signals: [$Input], targets: [$A, $B], delay: 0, flag: won, "
                + "components: { TriggerGate: { _addBP: 7 } } }");
        (bool, bool, int) State() =>
            (game.The<Door>("A").IsDoorOpen, game.The<Door>("B").IsDoorOpen, PlayerInventory.GoldCurrent);

        game.Signal("Input").Wait(1f);
        Assert.Equal((false, false, 0), State());
        // The second signal reaches the count of 2. A opens first, B follows within the next
        // second, and the 7 powder is not yet paid while B is shut.
        game.Signal("Input").Wait(0.3f);
        Assert.Equal((true, false, 0), State());
        game.Wait(1f);
        Assert.Equal((true, true, 7), State());

        // Two signals would fill the count again, but the gate has its flag saved. The doors have
        // no flag and load shut, and the powder stays at 7 instead of 14.
        game.SaveAndReload().Signal("Input").Signal("Input").Wait(2f);
        Assert.Equal((false, false, 7), State());
    }

    [Fact]
    public void A_zone_blocks_saving_while_its_flag_is_true_and_lets_go_when_it_vanishes()
    {
        using TestGame game = Workshop.With("Zone: { base: world/zones/no-saving, flag: chokranDefeated }");
        Assert.False(game.Session.SaveRestricted, "saving was blocked while the zone's flag was false");

        WorldFlags.Set("chokranDefeated", true);
        Assert.True(game.Session.SaveRestricted, "saving was allowed in the zone once its flag was true");

        game.Bench.Find("Zone")!.Destroy();
        Assert.False(game.Frames(3).Session.SaveRestricted, "saving stayed blocked after the zone had gone");
    }
}
