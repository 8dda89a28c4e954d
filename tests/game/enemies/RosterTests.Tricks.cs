/*
 * Scenario tests for four foes whose fights turn on a trick of timing, distance or facing. Spawned
 * foes fight by their own mind while the test waits on their state; dummies are given one chosen
 * attack. The hero answers through key presses, and the outcome is read mostly from his wounds.
 */
namespace Umbrawake.Tests;

public sealed partial class RosterTests
{
    [Fact]
    public void An_assassin_appears_beside_the_hero_and_withdraws_along_the_floor()
    {
        using TestGame game = TestGame.In("yard");
        UnitController assassin = game.Spawn<UnitController>(Assassin, 2.5f);
        assassin.FaceTarget(game.Hero.Position);

        // The assassin starts 2.5 away. A walk would be caught here at just under 2, so landing
        // between 0.5 and 0.7 in the same frame proves a jump in place.
        game.Until(() => Gap() < 2f);
        Assert.InRange(Gap(), 0.5f, 0.7f);

        game.Until(() => game.Health.Wounds() > 0f).Until(() => Gap() > 1.5f).Wait(0.3f);
        Assert.Equal(game.Hero.Position.Y, assassin.Position.Y, 0.03f);

        float Gap() => MathF.Abs(assassin.Position.X - game.Hero.Position.X);
    }

    [Theory]
    [InlineData(Assassin, 1, 0.6f, 0.3f)]
    [InlineData(Provocator, 0, 2f, 0.9f)]
    public void A_low_attack_can_be_jumped(string foe, int attack, float distance, float secondsIntoAttack)
    {
        using TestGame game = TestGame.In("yard");

        game.Dummy(distance, foe).Attack(game.Hero.Position, attack);

        Assert.Equal(0f, game.Wait(secondsIntoAttack).Hold(Key.Space).Wait(1.5f).Health.Wounds());
    }

    [Theory]
    [InlineData(true, 12)]
    [InlineData(false, 2)]
    public void A_provocator_is_soft_in_front_and_hard_behind(bool fromFront, int damage)
    {
        using TestGame game = Arena.Start();

        Assert.Equal(damage, game.Strike(game.Dummy(template: Provocator), new() { Damage = 10 }, fromRight: fromFront));
    }

    [Fact]
    public void A_parried_fencer_loses_his_stance_and_takes_it_up_again()
    {
        using TestGame game = TestGame.In("yard", save => save.PlayerData.TutorialParryUnlocked = true);
        UnitController fencer = game.Spawn<UnitController>(Fencer, 1f);

        // An attack already under way is waited out first, so that the glint seen belongs to a
        // fresh one whose time to the blow can still be used.
        game.Until(IsOnGuard).Until(() => !IsAttacking(fencer)).Until(() => IsAttacking(fencer) && HasGlinted(fencer, blue: true));
        float secondsToBlow = fencer.UnitPawn.UnitAnimatorController.Animator.SecondsUntilOpening ?? 0f;
        game.Wait(secondsToBlow - ParryLeadSeconds).Press(Key.J);
        game.Until(() => !IsOnGuard(), within: 0.5f);

        Assert.Equal(0f, game.Health.Wounds());
        game.Until(IsOnGuard, within: 8f);

        bool IsOnGuard() => fencer.Require<Animator>().GetFloat("indexStance") > 0f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_boy_dasher_breaks_where_the_hero_stood_when_it_flew(bool runsAway)
    {
        using TestGame game = TestGame.In("yard");
        UnitController boy = game.Spawn<UnitController>(BoyDasher, 2.5f, 0.2f);

        game.Until(() => IsAttacking(boy)).Wait(0.85f);
        if (runsAway)
            game.Hold(Key.A);
        game.Until(() => boy.IsDead, within: 1f);

        // Both rows see the boy break; wounds must be absent exactly when the hero ran.
        Assert.Equal(runsAway, game.Health.Wounds() == 0f);
    }
}
