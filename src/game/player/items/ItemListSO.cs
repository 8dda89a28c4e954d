namespace Umbrawake.Player;

/// <summary>Every item of the game, so that the ids in a save can be turned back into items.</summary>
public sealed class ItemListSO : DataAsset, IChecksContent
{
    /// <summary>Every item that saves, shops and pickups can name by its id.</summary>
    public List<PlayerItemBaseSO> ItemRegularList = [];

    public PlayerItemBaseSO? Find(string? guid) => ItemRegularList.Find(item => item.ItemGUID == guid);

    public bool Register(PlayerItemBaseSO item)
    {
        if (item.ItemGUID == "" || ItemRegularList.Contains(item))
        {
            Log.Error(item.ItemGUID == "" ? "Item GUID not assigned" : "Item already registered");
            return false;
        }
        ItemRegularList.Add(item);
        return true;
    }

    public void Check(ContentNode node, ContentReader reader)
    {
        foreach (PlayerItemBaseSO item in ItemRegularList.Where(item => item.ItemGUID == "" || Find(item.ItemGUID) != item))
            reader.Report(node, $"{item} needs a _guid that no other item has");
    }
}
