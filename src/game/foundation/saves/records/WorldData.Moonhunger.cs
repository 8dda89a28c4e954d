/*
 * Decides when moonhunger may start or end and turns its settings into multipliers.
 * SetMoonhungerActive is the gate: it weighs the tutorial, the moon's status and the amulet, and
 * raises the event only on a real change. SetMoonStatus stores the story's status and then goes
 * through the same gate.
 */
namespace SaveSystem;

public sealed partial class WorldData
{
    /// <summary>Raised with the old and the new state.</summary>
    public event Action<bool, bool>? OnMoonhungerStateChanged;

    /// <summary>Asks for a state. The story or an amulet may refuse: <see cref="MoonhungerActive"/> tells what holds.</summary>
    public void SetMoonhungerActive(bool active)
    {
        // Until both conditions hold, requests in either direction are dropped.
        bool introduced = CloneMachineUsedCount > 0 && SavesHandler.ActiveSave.PlayerData.TutorialGravesShowed;
        bool allowed = introduced && (active ? MoonStatus != EMoonStatus.Defeated : CanEndMoonhunger());
        if (!allowed || active == MoonhungerActive)
            return;
        MoonhungerActive = active;
        Log.Info($"Moonhunger active: {active}");
        OnMoonhungerStateChanged?.Invoke(!active, active);
    }

    /// <summary>Red Irma's fall ends the moon's story: once it is <see cref="EMoonStatus.Defeated"/>, nothing turns it back.</summary>
    public void SetMoonStatus(EMoonStatus newStatus)
    {
        if (MoonStatus == EMoonStatus.Defeated && newStatus != EMoonStatus.Defeated)
        {
            Log.Warning($"WorldData::SetMoonStatus() - the moon is defeated; {newStatus} is refused");
            return;
        }
        // Stored before the call below, which reads it: with Defeated in place CanEndMoonhunger
        // agrees at once, whatever the amulet says. A change to Default leaves moonhunger as it
        // is.
        MoonStatus = newStatus;
        if (newStatus != EMoonStatus.Default)
            SetMoonhungerActive(newStatus == EMoonStatus.BloodMoon);
    }

    public float GetPlayerInputDamageMultiplier(bool? moonhunger = null) =>
        Factor(Settings.MoonhungerPlayerInputDamageMultiplier, moonhunger);

    public float GetPlayerOnHitManaBonusMultiplier(bool? moonhunger = null) =>
        Factor(Settings.MoonhungerPlayerOnHitManaBonusMultiplier, moonhunger);

    public float GetEnemyMaxHealthBonus(bool? moonhunger = null) => Factor(Settings.MoonhungerEnemyBonusMaxHealth, moonhunger);

    public float GetEnemyBonePowederDropBonus(bool? moonhunger = null) =>
        Factor(Settings.MoonhungerEnemyBonePowderDropBonus, moonhunger);

    /// <summary>
    /// An explicit argument overrides the current state, so a caller can ask about either one. A
    /// bonus of 0.5 gives 1.5 with moonhunger and 1 without.
    /// </summary>
    private float Factor(float bonus, bool? moonhunger) => moonhunger ?? MoonhungerActive ? 1f + bonus : 1f;

    private bool CanEndMoonhunger()
    {
        // A blood moon cannot be ended and a defeated moon always can; the amulet counts only in
        // the default status.
        if (MoonStatus != EMoonStatus.Default)
            return MoonStatus == EMoonStatus.Defeated;
        if (SceneController.PlayerModifiers is { MoonhungerForced: true })
        {
            Log.Info("Moonhunger amulet equipped: ignoring moonhunger set to FALSE");
            return false;
        }
        return true;
    }
}
