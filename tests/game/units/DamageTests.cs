/*
 * Checks the amounts that blows and heals come to, and what armour, modifiers, pushes and special
 * health modes do to them. Most tests put dummies in the arena, attach timed modifiers through
 * Modify and land a real hitbox with Strike, which returns the final damage. Others call
 * HealthEntity directly or throw a projectile.
 */
namespace Umbrawake.Tests;

public sealed class DamageTests : IDisposable
{
    private readonly TestGame _game =
        Arena.Start(("thrown.yaml", "components: { Rigidbody: {}, BallisticProjectile: { _rb: $ } }"));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Traced: 5 × 0.5 = 2.5 rounds to 2, 7 × 0.5 = 3.5 rounds to 4, 10 × 0.5 × 3 + 2 = 17, and 3 -
    /// 5 = -2 stops at 0 rather than healing.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 1f, 0, 2)]
    [InlineData(7, 0.5f, 1f, 0, 4)]
    [InlineData(10, 0.5f, 3f, 2, 17)]
    [InlineData(3, 1f, 1f, -5, 0)]
    public void Damage_is_scaled_by_both_sides_then_raised_by_the_flat_bonus_and_rounded_to_even(
        int damage, float taken, float dealt, int bonus, int expected)
    {
        (UnitController victim, UnitController attacker) = (_game.Dummy(2f), _game.Dummy(4f));
        // The spell factor of 9 is a decoy: the blow is no spell, so any trace of it would show in
        // the result.
        Modify(victim, new UnitModifierDamageInput { InputDamageModifierNonSpell = taken, InputDamageModifierSpell = 9f });
        Modify(attacker, new UnitModifierDamageOutput { OutputDamageModifier = dealt, RawDamageAdd = bonus });

        Assert.Equal(expected, _game.Strike(victim, new() { Damage = damage }, attacker: attacker));
        // A husk starts with 40 health.
        Assert.Equal(40 - expected, victim.HealthEntity.CurrentHP);
    }

    [Fact]
    public void A_heal_rises_as_a_number_in_the_moss_green_of_the_palette()
    {
        // The wound is deeper than the heal, so all 25 are restored and the number reads "25".
        _game.Health.TakeDamage(40, null, out _);
        _game.Health.TakeHeal(25);
        WorldText number = Scenes.FindComponents<WorldText>().Single(text => text.Text == "25");
        // Alpha is set to 1 before comparing, because only the hue matters here.
        Assert.Equal(Color.FromBytes(0x7f, 0xae, 0x6c), number.Color.WithAlpha(1f));
    }

    [Fact]
    public void Factors_of_zero_are_undone_when_their_modifiers_end()
    {
        (UnitController victim, UnitController attacker) = (_game.Dummy(2f), _game.Dummy(4f));
        // This multiplier belongs to the group, not to a modifier, and has to outlive the ones
        // below.
        attacker.UnitPawn.DamagingTriggerGroup.ApplyDamageMultiplier(2f);
        Modify(victim, new UnitModifierDamageInput { InputDamageModifierNonSpell = 0f }, seconds: 0.5f);
        Modify(victim, new UnitModifierMoveSpeed { Multiplier = 0f }, seconds: 0.5f);
        Modify(attacker, new UnitModifierDamageOutput { OutputDamageModifier = 0f }, seconds: 0.5f);
        Assert.Equal(0, _game.Strike(victim, new() { Damage = 6 }, attacker: attacker));

        _game.Wait(1f);

        // 6 × 2 = 12. A product that was multiplied by zero can't be divided back, so this fails
        // if ending a modifier merely undoes its own factor.
        Assert.Equal(12, _game.Strike(victim, new() { Damage = 6 }, attacker: attacker));
        Assert.Equal(1f, victim.UnitPawn.MoveSpeedModifierMultiplier);
    }

    [Fact]
    public void Gilded_armour_turns_even_a_critical_blow_until_a_spell_breaks_it()
    {
        UnitController husk = _game.Dummy();
        // A chance of 1 makes each blow critical: 5 × 2.5 = 12.5, which rounds to the even 12 once
        // the gilding is gone.
        var critical = new DamageTriggerProperties { Damage = 5, CritChance = 1f, CritMultiplier = 2.5f };
        husk.HealthEntity.SetGilded(true);

        Assert.Equal(0, _game.Strike(husk, critical));
        // The spell does its full 9 and takes the gilding off with the same hit.
        Assert.Equal(9, _game.Strike(husk, new() { Damage = 9, IsSpellDamageType = true }));
        Assert.False(husk.HealthEntity.IsGilded, "a spell's damage left the husk gilded");
        Assert.Equal(12, _game.Strike(husk, critical));
    }

    [Fact]
    public void A_mirrored_blow_pushes_the_other_way()
    {
        UnitController husk = _game.Dummy();

        // The force points right, but fromRight mirrors the hitbox through its X scale, so the
        // husk must move left.
        _game.Strike(husk, new() { PushForce = new Vector2(20f, 0f), PushPhysicsDuration = 0.2f }, fromRight: true);

        Assert.Equal(-2f, husk.UnitPawn.VelocityRigidbody.X, 0.01f);
    }

    [Fact]
    public void Health_can_ignore_damage_hold_at_one_and_refill()
    {
        HealthEntity health = _game.Add(new HealthEntity());
        health.SetMaxHP(20, keepRelativeCurrent: true);
        Assert.Equal(20f, health.CurrentHP);

        // Retain and release are a pair; the 50 dealt between them is dropped, not put off until
        // the release.
        health.IgnoreDamageRetain();
        health.TakeDamage(50f, null, out _);
        health.IgnoreDamageRelease();
        Assert.Equal(20f, health.CurrentHP);

        int saves = 0;
        health.EnableBuddhaMode(_ => saves++);
        // 20 damage on 20 health would kill. It leaves 1 instead and calls the save callback once.
        health.TakeDamage(20f, null, out _);
        Assert.Equal((1f, 1), (health.CurrentHP, saves));

        health.Invincible = true;
        health.TakeDamage(50f, null, out bool killed);
        // Health is back from 1 to 20, and the blow of 50 neither killed nor used another save.
        Assert.Equal((20f, 1, false), (health.CurrentHP, saves, killed));
    }

    [Fact]
    public void A_thrown_body_lands_where_it_was_aimed()
    {
        BallisticProjectile thrown = _game.Spawn<BallisticProjectile>("thrown", 0f, 1f);
        Vector2 target = thrown.Position + new Vector2(-2f, -0.5f);

        // A target straight above leaves no sideways distance to throw across, and has to be
        // refused.
        Assert.False(thrown.SetTargetLandPos(thrown.Position + Vector2.UnitY, 1f), "a throw was aimed straight up");
        Assert.True(thrown.SetTargetLandPos(target, 1f), "a throw could not be aimed at a reachable place");
        _game.Until(() => thrown.Position.X <= target.X);

        Assert.Equal(target.Y, thrown.Position.Y, 0.25f);
        // The arc has to come from the launch, with gravity staying close to normal.
        Assert.Equal(1f, thrown.Body.GravityScale, 0.15f);
    }

    /// <summary>
    /// Writes the duration into the modifier it is given, so pass a new one each time. The default
    /// of 60 s outlasts the tests that don't wait for an end.
    /// </summary>
    private static void Modify(UnitController unit, UnitModifierBase modifier, float seconds = 60f)
    {
        (modifier.Flags, modifier.Duration) = (UnitModifierBase.EModifierFlags.Timed, seconds);
        unit.UnitPawn.ModifierController.RegisterModifierSelf(modifier);
    }
}
