/*
 * Hands the hero health, items, abilities and enemies at a route's request. A health grant is only
 * a number kept in _grantedHealth, from which SpendGrantedHealth later pays for wounds by healing.
 * The other phrases call NotePracticeFavour before they load or change anything, so that a route
 * outside a practice room fails with its game untouched.
 */
namespace Umbrawake.Piloting;

// The few things that a route may do which a player cannot. Each says so in the output.
public sealed partial class Pilot
{
    private float _grantedHealth;

    internal enum EAbility { Parry, Gauntlet, LongDash, FleshWall, Bravery, Moonhunger }

    internal static T Load<T>(string path) where T : EngineObject
    {
        try
        {
            return Assets.Load<T>(path);
        }
        catch (ContentException problem)
        {
            throw new RouteException(problem.Message);
        }
    }

    [Phrase("grant AMOUNT health", "a reserve that makes up for wounds until it is spent; 0 ends it")]
    private void GrantHealth(float amount)
    {
        Say($"NOTE: the hero is granted {amount} extra health ({_grantedHealth:0} were left of the last grant)");
        // A new grant replaces the rest of the old one: 50 granted with 20 left makes 50, not 70.
        _grantedHealth = amount;
    }

    [Phrase("give ITEM", "practice rooms only: an item by its content path; weapons, spells and amulets are put on")]
    private void Give(string path)
    {
        NotePracticeFavour($"gives the hero {path}");
        PlayerItemBaseSO item = Load<PlayerItemBaseSO>(path);
        if (item is PlayerItemWeapon weapon)
        {
            PlayerInventory.AssignWeaponClone(weapon);
            return;
        }

        PlayerInventory.AddItemToInventory(item, doNotRemoveLowerSpell: true);
        // Slot 0 is the one that Engage looks at before it casts, so a given spell is ready for
        // the next fight.
        if (item is PlayerItemSpell spell)
            PlayerInventory.EquipSpell(spell, 0);
        else if (item is PlayerItemAmulet amulet)
            PlayerInventory.EquipAmulet(amulet, 0);
    }

    [Phrase("teach ABILITY", "practice rooms only: parry, gauntlet, long-dash, flesh-wall, bravery or moonhunger")]
    private void Teach(EAbility ability)
    {
        NotePracticeFavour($"teaches the hero {ability}");
        PlayerData hero = SavesHandler.ActiveSave.PlayerData;
        // Or-ing leaves the other flags as they were, so teaching one ability takes away none
        // learnt before.
        hero.TutorialParryUnlocked |= ability == EAbility.Parry;
        hero.Upgrade_Gauntlet |= ability == EAbility.Gauntlet;
        hero.Upgrade_LongDash |= ability == EAbility.LongDash;
        if (ability == EAbility.FleshWall)
            hero.UnlockAbilityFleshWall();

        WorldData world = SavesHandler.ActiveSave.WorldData;
        if (ability == EAbility.Bravery)
            world.TutorialStage = WorldData.ETutorialStage.END;
        if (ability == EAbility.Moonhunger)
        {
            hero.TutorialGravesShowed = hero.TutorialMoonhungerShowed = true;
            world.CloneMachineUsedCount++;
            world.SetMoonhungerActive(true);
        }
    }

    [Phrase("spawn TEMPLATE at PLACE", "practice rooms only")]
    private void Spawn(string template, Place place)
    {
        NotePracticeFavour($"spawns {template}");
        // The template loads before the place is sought, so a bad path fails without waiting for
        // the place.
        Load<SceneObject>(template).CreateCopy(Locate(place)());
        Frame();
    }

    private void NotePracticeFavour(string favour)
    {
        if (!Game.IsPractice)
            throw new RouteException("this is only allowed in a practice room");
        Say($"NOTE: the practice room {favour}");
    }

    private void SpendGrantedHealth()
    {
        if (_grantedHealth <= 0f || !Hero.IsPresent || Hero.Health.IsDead)
            return;

        // Healing goes in whole points and stops at full health: a reserve of 30 against 12
        // missing heals 12 and leaves 18, while one of 0.5 is cut to 0 and stays unspent.
        int amount = (int)Math.Min(_grantedHealth, Hero.Health.MaxHP - Hero.Health.CurrentHP);
        if (amount <= 0)
            return;

        _grantedHealth -= amount;
        Hero.Health.TakeHeal(amount);
    }
}
