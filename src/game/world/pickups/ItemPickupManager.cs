/*
 * Keeps the pickups that depend on moonhunger and switches their owners on or off to match the
 * save. Pickups register in OnStart and leave in OnDestroy, so hidden ones stay listed and can be
 * shown again.
 */
namespace Umbrawake.World;

/// <summary>Shows and hides the items that exist only with, or only without, moonhunger.</summary>
public sealed class ItemPickupManager : Singleton<ItemPickupManager>
{
    private readonly List<ItemPickup> _activeMoonhungerDependantItems = [];
    private WorldData? _world;

    public void RegisterMoonhungerDependantItem(ItemPickup item)
    {
        _activeMoonhungerDependantItems.Add(item);
        // Set at once, because the event tells only of later changes.
        item.Owner.SetActive(item.RequiredMoonhunger == SavesHandler.ActiveSave.WorldData.MoonhungerActive);
    }

    public void UnregisterMoonhungerDependantItem(ItemPickup item) => _activeMoonhungerDependantItems.Remove(item);

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnStart()
    {
        // Kept so that OnDestroy unsubscribes from this same object, even if ActiveSave has
        // changed.
        _world = SavesHandler.ActiveSave.WorldData;
        _world.OnMoonhungerStateChanged += OnMoonhungerStateChanged;
    }

    protected override void OnDestroy()
    {
        _world?.OnMoonhungerStateChanged -= OnMoonhungerStateChanged;
        ResetInstance();
    }

    private void OnMoonhungerStateChanged(bool before, bool after)
    {
        foreach (ItemPickup item in _activeMoonhungerDependantItems)
            item.Owner.SetActive(item.RequiredMoonhunger == after);
    }
}
