using static UmbrawakeUI.SystemMessagesSO;

namespace Umbrawake.Player;

/// <summary>Wakes or stills the moon. It is offered at a save point, never used from the inventory screen.</summary>
public sealed class PlayerItemConsumableMoonhunger : PlayerItemConsumable
{
    /// <summary>Whether using it wakes the moonhunger or puts it to rest; it cannot be used when that is already so.</summary>
    [Authored] private bool _setState;

    public override void UseConsumable()
    {
        WorldData world = SavesHandler.ActiveSave.WorldData;
        world.SetMoonhungerActive(_setState);
        if (world.MoonhungerActive == _setState)
            Hud.Message(_setState ? EMessageTemplate.MoonhungerOn : EMessageTemplate.MoonhungerOff);
    }

    public override bool GetIsUsable() => false;
}
