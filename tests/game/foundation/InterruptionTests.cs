/*
 * Plays a game up to the weapon pick that follows a casting or a double death, interrupts it
 * there, and checks that the pick comes back. Both tests poll IsPickShown, which holds only while
 * a panel exists and its view is active.
 */
using UmbrawakeUI;

namespace Umbrawake.Tests;

/// <summary>Quitting or dying between earning a special weapon and choosing it.</summary>
public sealed class InterruptionTests
{
    private static bool IsPickShown => Scenes.FindComponent<SpecialGenerationPanel>() is { IsViewActive: true };

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    public void A_casting_that_is_quit_before_the_pick_counts_and_offers_its_weapon_once_more(float secondsIn)
    {
        using var game = TestGame.In("chapel");
        game.Session.CloneOriginal(game.Session.Player);

        game.Wait(secondsIn).QuitAndResume().Until(() => IsPickShown).Wait(2f);
        game.Hold(Key.Enter).Until(() => PlayerInventory.CloneWeapon is not null).Release(Key.Enter).UntilInControl();

        Assert.Equal(1, game.Save.WorldData.CloneMachineUsedCount);
        // A weapon was taken before this second resume, so three seconds without a panel show that
        // the offer is used up.
        game.QuitAndResume().Wait(3f);
        Assert.False(IsPickShown, "the weapon pick was offered a second time after the game was resumed");
    }

    [Fact]
    public void A_hero_who_falls_with_his_doppelganger_chooses_when_he_wakes()
    {
        using var game = TestGame.In("chapel", save => save.WorldData.DoppelgangerCreationCount = 2);
        PlayerPawn fallen = game.Hero;

        game.Session.KillPlayer();
        game.Session.AbsorbClone();

        game.Until(() => IsPickShown);
        Assert.NotSame(fallen, game.Hero);
    }
}
