/*
 * Puts the hero on ladders, platforms, a cogwheel and a drawbridge and checks where he and they
 * end up. Each test places its mechanism in a Workshop hall, drives it by keys or by Signal, lets
 * game time pass and compares positions, which are mostly relative to the hall's Bench. Several
 * tests also switch the objects off and on with StreamOutAndIn, or save and reload, in the middle
 * of things, because a mechanism must finish or remember its state through both.
 */
namespace Umbrawake.Tests;

public sealed class RidingTests
{
    /// <summary>
    /// The box is 0.2 high around 1.82, so its top lies at 1.92, level with the top of the ladder,
    /// and it spans 0.16 to 1.16 across.
    /// </summary>
    private const string Ledge = "Ledge: { at: [0.66, 1.82], layer: Ground, components: { BoxCollider: { Size: [1, 0.2] } } }";
    private const string Ladder = "Ladder: { base: world/mechanisms/ladder, height: 1.92 }";

    [Fact]
    public void The_hero_climbs_a_ladder_rests_on_it_and_steps_off_at_the_top()
    {
        using TestGame game = Workshop.With(Ladder, Ledge);
        game.Hold(Key.W).Wait(1f).Release(Key.W).Wait(0.1f);
        float resting = game.HeroAt.Y;
        Assert.Equal(0.9f, resting, 0.08f);
        // With the key up he must hang still: a slow slide would show as a difference over this
        // second.
        Assert.Equal(resting, game.Wait(1f).HeroAt.Y, 0.001f);

        game.Hold(Key.W).Wait(1f).Release(Key.W).Wait(1.5f);
        // He ends to the side of the ladder, standing on the ledge at its top height of 1.92.
        Assert.Equal(0f, Vector2.Distance(new Vector2(0.4f, 1.92f), game.HeroAt), 0.06f);
    }

    [Fact]
    public void A_ladder_taken_by_pressing_up_starts_the_climb_where_the_hero_stood()
    {
        using TestGame game = Workshop.With(Ladder);
        // One frame now covers exactly one physics step, so ten frames below mean ten steps of
        // climbing and the height can be checked to 0.002.
        game.FrameSeconds = Clock.PhysicsStep;
        float standing = game.HeroAt.Y;

        game.Hold(Key.W).Until(() => game.Hero.IsAttachedToLadder, within: 1f);
        // Taking hold must not snap him to another height.
        Assert.Equal(standing, game.HeroAt.Y, 0.002f);
        game.Frames(10);
        Assert.Equal(standing + (10 * Clock.PhysicsStep * Constants.Physics.LadderClimbSpeed), game.HeroAt.Y, 0.002f);
    }

    [Theory]
    [InlineData("down")]
    [InlineData("jump")]
    [InlineData("vanish")]
    public void However_the_hero_leaves_a_ladder_the_floor_catches_him(string way)
    {
        using TestGame game = Workshop.With(Ladder);
        game.Hold(Key.W).Wait(0.8f).Release(Key.W).Wait(0.1f);
        // S stays down through the wait below, while the jump is a single press. Any other word
        // switches the ladder off for a few frames while he hangs on it.
        _ = way switch { "down" => game.Hold(Key.S), "jump" => game.Press(Key.Space), _ => game.StreamOutAndIn() };

        Assert.Equal(0f, game.Wait(2.5f).HeroAt.Y, 0.04f);
        Assert.True(game.Hero.PhysicsColliding, $"left the ladder by '{way}', the hero was left without collision");
    }

    [Theory]
    [InlineData("shuttle, to: [3, 0]")]
    [InlineData("shuttle, to: [0, 2]")]
    [InlineData("block, to: [2, 1.5], speed: 1.5")]
    [InlineData("lift, to: [0, 2]")]
    public void The_hero_rides_a_platform_there_and_back_without_slipping_or_bouncing(string platform)
    {
        using TestGame game = Workshop.With($"Ride: {{ base: world/platforms/{platform}, at: [-1.5, 0.6] }}");
        SceneObject deck = game.Bench.Find("Ride/Body")!;
        // A little above the deck, so that he settles onto it; the wait lets him come to rest
        // before his seat is measured.
        game.Hero.Teleport(deck.Position + new Vector2(0f, 0.03f));
        game.Wait(0.3f);
        // The seat is his offset from the deck as drawn, so the loop below catches a slip that
        // shows on screen, and not only one in the physics positions.
        Vector2 start = deck.Parent!.Position, seat = game.Hero.Owner.DrawnPosition - deck.DrawnPosition;

        float farthest = 0f;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            // Use is pressed at frames 0 and 240, once for each half of the run.
            _ = frame % 240 == 0 ? game.Use() : game.Frames(1);
            Vector2 slip = game.Hero.Owner.DrawnPosition - deck.DrawnPosition - seat;
            // Sideways he may drift up to 0.05, but vertically only 0.01, since a bounce is small;
            // a frame in the air fails at once.
            Assert.True(MathF.Abs(slip.X) < 0.05f && MathF.Abs(slip.Y) < 0.01f && !game.Hero.InAir,
                $"slipped {slip} in frame {frame}");
            farthest = MathF.Max(farthest, Vector2.Distance(start, deck.Position));
        }

        // Shows that the platform really travelled, as one that stood still would pass the loop.
        // The ways are 3, 2, 2.5 and 2 long, the third being the diagonal of 2 and 1.5.
        Assert.InRange(farthest, 1.9f, 3.1f);
    }

    [Theory]
    [InlineData("ManualWaypoint", 1f)]
    [InlineData("ManualCycle", 0f)]
    public void A_signalled_platform_refuses_levers_until_it_stops_and_remembers_where(string mode, float endsAt)
    {
        using TestGame game = Workshop.With(
            $"Ride: {{ base: world/platforms/shuttle, at: [2, 1], to: [1, 0], mode: {mode}, flag: ride }}");
        // Half a second after the signal the platform is still on its leg, so it must refuse
        // another.
        game.Wait(1f).Signal("Ride").Wait(0.5f);
        Assert.False(game.The<TriggerReceiver>("Ride").IsAcceptingTriggers, "the platform took a signal while it was moving");

        // It is switched off and on in mid-leg and must still arrive. One signal takes
        // ManualWaypoint to the far end at 1, while ManualCycle comes back to 0. The further two
        // seconds show that it stays there.
        game.StreamOutAndIn().Until(() => game.The<TriggerReceiver>("Ride").IsAcceptingTriggers).Wait(2f);
        Assert.Equal(endsAt, game.Bench.Find("Ride/Body")!.LocalPosition.X, 0.001f);
        Assert.Equal(endsAt, game.SaveAndReload().Bench.Find("Ride/Body")!.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void A_toggled_platform_switched_off_finishes_its_leg_and_stays()
    {
        using TestGame game = Workshop.With(
            "Ride: { base: world/platforms/shuttle, at: [2, 1], to: [1, 0], mode: AutomaticToggle }");
        // The second signal arrives in mid-leg. It must not stop the platform there, but keep it
        // from leaving the far end at 1 again.
        game.Wait(1f).Signal("Ride").Wait(0.5f).Signal("Ride").Wait(3f);

        Assert.Equal(1f, game.Bench.Find("Ride/Body")!.LocalPosition.X, 0.001f);
        // A longer look tells a real stop from a pause at the end of the leg.
        Assert.Equal(1f, game.Wait(1.5f).Bench.Find("Ride/Body")!.LocalPosition.X, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crumbling_platform_drops_the_hero_and_comes_back(bool isStreamedOut)
    {
        using TestGame game = Workshop.With("Slab: { base: world/platforms/crumbling, at: [2, 1] }");
        // The slab still bears him after 0.4 seconds; 1.2 seconds later he must have fallen
        // through to the floor.
        Assert.Equal(1f, game.PutHeroAt(2f, 1.03f).Wait(0.4f).HeroAt.Y, 0.04f);
        Assert.Equal(0f, game.Wait(1.2f).HeroAt.Y, 0.04f);

        (isStreamedOut ? game.StreamOutAndIn() : game).Until(() => game.Bench.Find("Slab/Body")!.IsActive, within: 2.3f);
    }

    [Fact]
    public void A_cogwheel_carries_the_hero_on_its_tooth()
    {
        using TestGame game = Workshop.With("Cog: { base: world/platforms/cogwheel, at: [2, 1], speed: -10, starts: Stopped }");
        game.PutHeroAt(2f, 1.91f).Wait(0.3f).Signal("Cog").Wait(2f);

        // The tooth is 0.88 from the hub and starts at the top. Speed builds up over the first
        // second, which counts as half, so two seconds at 10 degrees a second turn the wheel by 15
        // degrees and move him about 0.23 sideways.
        Assert.Equal(2f + 0.88f * MathF.Sin(15f * MathUtil.DegreesToRadians), game.HeroAt.X, 0.1f);
        Assert.False(game.Hero.InAir, "the cogwheel threw the hero off");
    }

    [Theory]
    [InlineData("on-signal: PauseResume", 0f, 0f)]
    [InlineData("on-signal: Reverse", -1f, -1f)]
    [InlineData("for: 5", 0f, 1f)]
    public void A_signal_changes_a_cogwheel_smoothly_and_only_a_lasting_change_is_saved(
        string setting, float changed, float loaded)
    {
        using TestGame game = Workshop.With($"Cog: {{ base: world/platforms/cogwheel, at: [3, 1.5], flag: cog, {setting} }}");
        // The multiplier starts at 1 and changes by 1 a second, so it passes 0.5 here whether it
        // is bound for 0 or for -1.
        Assert.Equal(0.5f, game.Signal("Cog").Wait(0.5f).The<Cogwheel>("Cog/Wheel").SpeedMultiplier, 0.05f);
        Assert.False(game.The<TriggerReceiver>("Cog").IsAcceptingTriggers,
            "the cogwheel took a signal while its speed was changing");

        // After 2.5 seconds even the reversal, which needs two, is complete, while the stop "for:
        // 5" has not run out yet.
        Assert.Equal(changed, game.Wait(2f).The<Cogwheel>("Cog/Wheel").SpeedMultiplier);
        // The pause and the reversal come back from the save; the timed stop does not, and the
        // wheel loads at full speed.
        Assert.Equal(loaded, game.SaveAndReload().The<Cogwheel>("Cog/Wheel").SpeedMultiplier);
    }

    [Fact]
    public void A_drawbridge_comes_down_for_its_key_and_is_down_after_loading_and_its_hint_is_gone()
    {
        using TestGame game = Workshop.With(
            $"Bridge: {{ base: world/mechanisms/drawbridge, at: [3, 0.5], key: {Workshop.AnyItem}, hint: $Hint }}",
            "Hint: { base: story/hints/hint, at: [2, 0], term: Places/BridgeCrank }");
        float Angle() => game.Bench.Find("Bridge/Deck")!.LocalRotation;
        bool IsHintShown() => game.The<UIView>("Hint/Panel").IsViewActive;
        game.PutHeroAt(2f, 0f).Wait(1f);
        Assert.Equal(90f, Angle());
        Assert.True(IsHintShown(), "no hint showed at the drawbridge without its key");

        // He is taken away and brought back so that he arrives at the bridge anew, this time with
        // the key.
        game.PutHeroAt(0f, 0f).Give(Workshop.AnyItem).PutHeroAt(2f, 0f).Wait(1.5f);
        // Caught halfway between upright at 90 and down at 0, which shows that the deck swings and
        // does not jump.
        Assert.Equal(45f, Angle(), 3f);
        Assert.False(IsHintShown(), "the hint stayed after the key brought the drawbridge down");
        // The save is made while the deck is still coming down, yet it must be found fully down.
        // Leaving and returning gives the hint its chance to show again.
        game.SaveAndReload().PutHeroAt(0f, 0f).PutHeroAt(2f, 0f).Wait(1f);
        Assert.Equal(0f, Angle());
        Assert.False(IsHintShown(), "the hint came back after a reload, with the drawbridge down");
    }
}
