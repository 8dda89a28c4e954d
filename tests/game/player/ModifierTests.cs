/*
 * Plays short scenes in a test game and checks what unit modifiers do when they are applied,
 * applied again, removed early or left to expire. A test usually gets a modifier from Afflict,
 * which also applies it, then registers or unregisters that same object through a unit's modifier
 * controller and lets game time pass. Results are read from the list of active modifiers, from
 * wounds or from totals such as maximum health. Order matters: expiry runs on game time, so the
 * waits fix which application is due to end.
 */
using static Umbrawake.Units.UnitModifierBase.EModifierFlags;

namespace Umbrawake.Tests;

public class ModifierTests
{
    /// <summary>
    /// Both applications are the same object, made at 0 s and 1 s with 3 s to run. Stacked, they
    /// end at 3 s and 4 s, so the counts at 2.9, 3.1 and 4.1 s are 2, 1, 0. With NonStackable the
    /// second restarts the clock of a single entry, giving 1, 1, 0.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 2, 1, 0 })]
    [InlineData(true, new[] { 1, 1, 0 })]
    public void A_second_application_stacks_or_starts_afresh(bool refreshes, int[] counts)
    {
        using var game = TestGame.In("stage");
        UnitModifierController hero = game.Hero.ModifierController;
        UnitModifierBase haste =
            game.Hero.Afflict<UnitModifierMoveSpeed>(m => (m.Flags, m.Duration) = (refreshes ? Timed | NonStackable : Timed, 3f));
        // Tuple items are evaluated left to right, so the wait is over before the count is taken.
        int CountAfter(float seconds) => (game.Wait(seconds), hero.ActiveModifiers.Count(active => active == haste)).Item2;

        game.Wait(1f);
        hero.RegisterModifierSelf(haste);

        Assert.Equal(counts, new[] { CountAfter(1.9f), CountAfter(0.2f), CountAfter(1f) });
    }

    /// <summary>
    /// The buff bonus is a share: 2 s × 1.5 makes the first expiry fall at 3 s. The ward put back
    /// at 2 s would last until 5 s on its own clock, yet it is present at 2.9 s and gone at 3.1 s.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_early_removal_leaves_the_first_expiry_to_end_the_next_application(bool refreshes)
    {
        using var game = TestGame.In("stage");
        UnitModifierController hero = game.Hero.ModifierController;
        game.Hero.Afflict<UnitModifierPlayerBuffDuration>(m => m.BuffDurationAdd = 0.5f);
        UnitModifierBase ward = game.Hero.Afflict<UnitModifierNoStagger>(
            m => (m.Flags, m.Duration) = (refreshes ? Timed | NonStackable : Timed, 2f));

        game.Wait(2f);
        hero.UnregisterModifierSelf(ward);
        hero.RegisterModifierSelf(ward);

        Assert.Contains(ward, game.Wait(0.9f).Hero.ModifierController.ActiveModifiers);
        Assert.DoesNotContain(ward, game.Wait(0.2f).Hero.ModifierController.ActiveModifiers);
    }

    /// <summary>
    /// A product that had been multiplied by zero could not be restored by dividing, so the earlier
    /// 0.8 must come back exactly.
    /// </summary>
    [Fact]
    public void A_factor_of_zero_leaves_no_trace()
    {
        using var game = TestGame.In("stage");
        PlayerModifierController hero = game.Hero.PlayerModifierController;
        game.Hero.Afflict<UnitModifierSpellCost>(m => m.SpellCostMultiplier = 0.8f);

        hero.UnregisterModifierSelf(game.Hero.Afflict<UnitModifierSpellCost>(m => m.SpellCostMultiplier = 0f));
        hero.UnregisterModifierSelf(game.Hero.Afflict<UnitModifierSCMaxHealth>(m => m.SCMaxHealthMultiplier = 0f));

        Assert.Equal((0.8f, 100), (hero.SpellCostModifier, game.Health.MaxHP));
    }

    /// <summary>
    /// One poison object serves two victims, so removing it from one must not reset what it holds
    /// for the other: 10 a second × 2 from the hero's spell modifier is 20 after one second.
    /// </summary>
    [Fact]
    public void Poison_keeps_its_strength_when_another_victim_is_cured()
    {
        using var game = TestGame.In("stage");
        (UnitController cured, UnitController sick) = (game.Sparring(2f), game.Sparring(3f));
        game.Hero.Afflict<UnitModifierSpellDamageOutput>(m => m.SpellOutputDamageModifier = 2f);
        UnitModifierBase poison =
            sick.UnitPawn.Afflict<UnitModifierPoison>(m => (m.DPS, m.ShouldApplyPlayerSpellDamageModifier) = (10f, true));

        cured.UnitPawn.ModifierController.RegisterModifierSelf(poison);
        cured.UnitPawn.ModifierController.UnregisterModifierSelf(poison);
        game.Wait(1f);

        Assert.Equal(20f, sick.HealthEntity.Wounds(), 0.5f);
    }

    [Fact]
    public void Poison_drains_the_hero_without_reddening_the_picture()
    {
        using var game = TestGame.In("stage");

        game.Hero.Afflict<UnitModifierPoison>(m => m.DPS = 2f);
        game.Wait(1f);

        Assert.Equal(2f, game.Health.Wounds(), 0.1f);
        Assert.Null(CameraController.Instance.Camera.ScreenMaterial);
    }

    /// <summary>
    /// The debt is 5 × 4 s = 20. Two frames are far short of those 4 s, so the damage can come only
    /// from the removal itself.
    /// </summary>
    [Theory]
    [InlineData(false, 20f)]
    [InlineData(true, 0f)]
    public void Delayed_damage_falls_when_stripped_but_not_on_a_despawn(bool despawns, float wounds)
    {
        using var game = TestGame.In("stage");
        UnitController victim = game.Sparring(2f);
        UnitModifierBase doom = victim.UnitPawn.Afflict<UnitModifierReceiveDamageDelayed>(
            m => (m.DamageAtEnd, m.MultiplyPerSecondDuration, m.Duration) = (5f, true, 4f));

        if (despawns)
            victim.Owner.Destroy();
        else
            victim.UnitPawn.ModifierController.UnregisterModifierSelf(doom);
        game.Frames(2);

        Assert.Equal(wounds, victim.HealthEntity.Wounds());
    }

    [Fact]
    public void The_sword_piles_wounds_on_a_bleeding_foe_and_they_open_together()
    {
        using var game = TestGame.In("stage");
        UnitController victim = game.Sparring();
        UnitModifierController marks = victim.UnitPawn.ModifierController;
        marks.RegisterModifierSelf(Assets.Load<UnitModifierBase>("hero/arms/marks/bleeding"));
        int Piled() => marks.ActiveModifiers.Count(modifier => modifier is UnitModifierReceiveDamageDelayed);

        game.Press(Key.K).Wait(0.1f).Press(Key.K).UntilIn("idle");
        float cut = victim.HealthEntity.Wounds();
        Assert.Equal(2, Piled());
        // Once the first wound opens, the other has a single frame to follow, and the two together
        // must add 8.
        game.Until(() => Piled() < 2).Frames(1);

        Assert.Equal((0, cut + 8f), (Piled(), victim.HealthEntity.Wounds()));
    }

    [Fact]
    public void Finds_and_modifiers_raise_the_maximum_health_and_keep_its_share()
    {
        using var game = TestGame.In("stage");
        // Set before the maximum grows, so that the share is 50 of 100. Doubled, the maximum is 2
        // × visible, and half of that is visible again.
        game.Health.SetHP(50);

        game.Save.PlayerData.AddCollectibleHealthBonus();
        int visible = 100 + AssetDatabaseSO.Instance.CloningSystemSettings.CollectibleBonusMaxHP + 15;
        game.Hero.Afflict<UnitModifierPlayerMaxHealth>();
        game.Hero.Afflict<UnitModifierSCMaxHealth>(m => m.SCMaxHealthMultiplier = 2f);

        Assert.Equal((visible, 2 * visible), (game.Hero.HealthEntityPlayer.MaxHealthVisible, game.Health.MaxHP));
        Assert.Equal(visible, game.Health.CurrentHP, 0.01f);
    }
}
