namespace Umbrawake.Enemies;

/// <summary>
/// Mends a save in which Red Irma has fallen but the world still shows the moon unbeaten or the moonhunger awake: a quit in the
/// middle of her ending leaves one so. It stands where every loaded game passes, does its work once at its start, and goes.
/// </summary>
public sealed class BossRedIrmaRetrofix : Component
{
    public const string k_irmaDeadFlag = "APEX/RedIrmaIsDead";

    protected override void OnStart()
    {
        Apply(SavesHandler.ActiveSave);
        Owner.Destroy();
    }

    /// <summary>True when it changed the world.</summary>
    public static bool Apply(SaveData save)
    {
        WorldData world = save.WorldData;
        if (save.GlobalFlags.GetFlagValueBool(k_irmaDeadFlag) != true)
            return false;
        if (world.MoonStatus == WorldData.EMoonStatus.Defeated && !world.MoonhungerActive)
            return false;

        // Through the plain status first, so that the world's own rules refuse neither change; a moon already beaten stays so.
        if (world.MoonStatus != WorldData.EMoonStatus.Defeated)
            world.SetMoonStatus(WorldData.EMoonStatus.Default);
        world.SetMoonhungerActive(false);
        world.SetMoonStatus(WorldData.EMoonStatus.Defeated);
        Log.Info("<color=green>RETROFIX:</color> applying defeated moon when irma already dead but moon is still not");
        return true;
    }
}
