/*
 * Checks how the doppelganger fights, is hurt, heals and dies, along with the short-lived copies
 * made of it. The tests share one game field, which is built anew for each case. Those that need a
 * chosen attack place a dummy and call Attack with a number, while those about its own decisions
 * spawn it and watch what it does over time. Outcomes are read as wounds on either side, animator
 * state or save data.
 */
using static Umbrawake.Enemies.UnitControllerDoppelganger;

namespace Umbrawake.Tests;

public sealed class DoppelgangerTests : IDisposable
{
    private const string Hostile = "enemies/doppelganger/doppelganger";
    private const string Decoy = "enemies/doppelganger/decoy";
    /// <summary>
    /// These three numbers are passed to Attack just as the ESpells values are, and cover its blows
    /// that are not spells.
    /// </summary>
    private const int Cuts = 9;
    private const int Cleave = 10;
    private const int Lunge = 11;

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one starts with a fresh yard
    /// and an unhurt hero, and Dispose ends that game afterwards. The parry flag is set before the
    /// game starts, for the tests that press the parry key.
    /// </summary>
    private readonly TestGame _game = TestGame.In("yard", save => save.PlayerData.TutorialParryUnlocked = true);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData((int)ESpells.Burst, 0.9f, 14)]
    [InlineData((int)ESpells.Seismic, 0.9f, 16)]
    [InlineData((int)ESpells.SpecialHammer, 0.9f, 24)]
    [InlineData((int)ESpells.SpecialWhirlwind, 0.9f, 8)]
    [InlineData((int)ESpells.SpecialSpear, 1.35f, 16)]
    [InlineData((int)ESpells.SpecialClaws, 0.8f, 6)]
    [InlineData((int)ESpells.SpecialHarpoon, 2f, 10)]
    [InlineData((int)ESpells.SpecialGauntlet, 1.2f, 4)]
    [InlineData((int)ESpells.SpecialScimitars, 1.4f, 9)]
    [InlineData(Cuts, 0.68f, 9)]
    [InlineData(Cleave, 1.2f, 17)]
    [InlineData(Lunge, 1.3f, 9)]
    public void Each_attack_gives_warning_and_lands_from_where_it_is_chosen(int attack, float distance, int damage)
    {
        UnitController unit = _game.Dummy(distance, Hostile);
        float start = Clock.Game.Time;

        unit.Attack(_game.Hero.Position, attack);
        // The wait ends at the first wound, so the damage compared below is that of the first hit,
        // even for an attack that might strike again.
        _game.Until(() => _game.Health.Wounds() > 0f, within: 2f);

        // The lower bound guarantees the hero time to react; the upper one keeps the attack from
        // dragging.
        Assert.InRange(Clock.Game.Time - start, 0.3f, 1.2f);
        Assert.Equal(damage, _game.Health.Wounds());
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("hammer", ESpells.SpecialHammer)]
    [InlineData("whirlwind", ESpells.SpecialWhirlwind)]
    [InlineData("spear", ESpells.SpecialSpear)]
    [InlineData("painwheel", ESpells.SpecialClaws)]
    [InlineData("harpoon", ESpells.SpecialHarpoon)]
    [InlineData("gauntlet", ESpells.SpecialGauntlet)]
    [InlineData("scimitars", ESpells.SpecialScimitars)]
    public void It_fights_with_its_spells_and_the_weapon_that_the_hero_last_carried(string? weapon, ESpells? special)
    {
        if (weapon is not null)
            _game.Give($"items/weapons/{weapon}-0");
        PlayerInventory.AssignNullCloneWeapon();
        // Without this the hero might die during the 30 seconds of watching (300 glances, 0.1
        // seconds apart) before each spell had been seen.
        _game.Health.Invincible = true;
        UnitController unit = _game.Spawn<UnitController>(Hostile, 2f);
        SortedSet<ESpells> used = [];

        for (int glance = 0; glance < 300; glance++)
        {
            _game.Wait(0.1f);
            if (unit.Require<Animator>().StateName == "attack")
                used.Add((ESpells)unit.Require<Animator>().GetFloat("indexAttackAnim"));
        }

        // The set is sorted and GetValues also goes in ascending order, so the two sequences can
        // be compared item by item. Attack numbers that ESpells does not name are dropped first.
        // With no weapon, special is null and just Burst and Seismic remain.
        Assert.Equal(
            Enum.GetValues<ESpells>().Where(spell => spell is ESpells.Burst or ESpells.Seismic || spell == special),
            used.Where(Enum.IsDefined));
    }

    /// <summary>
    /// Half of 7 is 3.5 and becomes 4, while half of 5 is 2.5 and becomes 2: an exact half goes to
    /// the even neighbour. Plain rounding up or down would fail one of the cases.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(5, 2)]
    public void It_takes_half_of_a_blow(int damage, int taken) =>
        Assert.Equal(taken, _game.Strike(_game.Dummy(2f, Hostile), new DamageTriggerProperties { Damage = damage }));

    /// <summary>
    /// A plain Lunge does 9. Rage must bring it to exactly 13, while CorrosiveTouch may add between
    /// 3 and 6.
    /// </summary>
    [Theory]
    [InlineData(EBuffs.Rage, 13f, 13f)]
    [InlineData(EBuffs.CorrosiveTouch, 12f, 15f)]
    public void A_buff_makes_its_blow_worse(EBuffs buff, float least, float most)
    {
        var unit = (UnitControllerDoppelganger)_game.Dummy(1.2f, Hostile);

        unit.OnAnimationCallbackDoBuff((int)buff);
        unit.Attack(_game.Hero.Position, Lunge);
        // Waits well past the blow itself so that damage arriving after it is part of the total.
        _game.Wait(4.5f);

        Assert.InRange(_game.Health.Wounds(), least, most);
    }

    [Fact]
    public void Wounded_and_given_room_it_strengthens_itself()
    {
        UnitController unit = _game.Wait(12f).Spawn<UnitController>(Hostile, 2.5f);
        _game.Frames(2);

        unit.HealthEntity.SetHP(100);

        DamagingTriggerGroup blows = unit.UnitPawn.DamagingTriggerGroup;
        // Either sign of strengthening is enough, a higher damage modifier or an effect applied on
        // hit, so the test does not depend on which buff it picks.
        _game.Until(() => blows.OutputDamageModifier > 0.5f || blows.GetModifiersApplyOnHit().Count > 0, within: 3f);
    }

    [Theory]
    [InlineData(Cuts, 0.65f, 0.28f)]
    [InlineData((int)ESpells.SpecialSpear, 1f, 0.45f)]
    public void A_blue_blow_can_be_parried(int attack, float distance, float secondsIntoAttack)
    {
        UnitController unit = _game.Dummy(distance, Hostile);

        unit.Attack(_game.Hero.Position, attack);
        // The press has to come after the attack has begun but before it lands, so these moments
        // depend on the timing of each attack and must move with it.
        _game.Wait(secondsIntoAttack).Press(Key.J);

        _game.Until(() => unit.UnitPawn.UnitAnimatorController.IsStunned, within: 0.5f);
        Assert.Equal(0f, _game.Health.Wounds());
    }

    [Fact]
    public void A_burst_of_damage_makes_it_heal_for_a_while_and_then_fight_on()
    {
        UnitController unit = _game.Spawn<UnitController>(Hostile, 2f);
        _game.Wait(0.2f);

        unit.HealthEntity.TakeDamage(60f, null, out _);
        // Wounds dropping below 60 shows that healing has begun, so the second blow falls in the
        // middle of it.
        _game.Until(() => unit.HealthEntity.Wounds() < 60f, within: 3f);
        unit.HealthEntity.TakeDamage(30f, null, out _);
        _game.Until(() => _game.Health.Wounds() > 0f, within: 9f);

        // The two blows add up to 90, so 66 to 72 wounds left means 18 to 24 healed in all. The
        // flag at 0 shows that it is no longer trying to heal.
        Assert.InRange(unit.HealthEntity.Wounds(), 66f, 72f);
        Assert.Equal(0f, unit.BehaviourInstance!.GetFlagValue("shouldDoHeal"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Its_death_returns_its_bone_powder_unless_the_hero_fell_first(bool heroFalls)
    {
        PlayerInventory.AddGoldCurrentInstance(100);
        PlayerInventory.TransferGold(toClone: true);
        _game.Save.PlayerData.CreateAndUseNewCloneInstanceData();
        UnitController unit = _game.Dummy(2f, Hostile);

        // The hero must fall before the doppelganger does; then its death gives nothing back and
        // it stays active in the save.
        if (heroFalls)
            _game.Health.Die(0);
        unit.HealthEntity.TakeDamage(999f, null, out _);

        Assert.Equal(heroFalls ? 0 : 100, PlayerInventory.GoldCurrent);
        Assert.Equal(heroFalls, _game.Save.PlayerData.IsDoppelgangerActive);
    }

    [Fact]
    public void Copies_crumble_in_time_or_for_a_fourth_and_leave_the_doppelganger_alone()
    {
        _game.Save.PlayerData.CreateAndUseNewCloneInstanceData();
        // The spread runs the query at once and in order, so the copy at 0.5 is the oldest.
        // Keeping the query itself instead of an array would place new copies each time it was
        // read.
        UnitController[] copies = [.. Enumerable.Range(1, 4).Select(place => _game.Dummy(place * 0.5f, Decoy))];
        // Three may stand at a time: the fourth makes the oldest crumble at once.
        Assert.Equal([true, false, false, false], copies.Select(copy => copy.IsDead));

        // The checks at 11 and 12 seconds bracket a copy's lifetime, so a change to that time must
        // stay between them or move both waits.
        _game.Wait(11f);
        Assert.False(copies[1].IsDead, "a copy crumbled before its time was up");
        _game.Wait(1f);

        Assert.All(copies, copy => Assert.True(copy.IsDead, "a copy still stood after its time"));
        Assert.True(_game.Save.PlayerData.IsDoppelgangerActive, "the crumbling copies took the doppelganger with them");
    }
}
