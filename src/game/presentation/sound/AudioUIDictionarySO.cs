namespace Umbrawake.Presentation;

/// <summary>The table of the interface's sounds.</summary>
public sealed class AudioUIDictionarySO : DataAsset
{
    /// <summary>Sound of each kind of interface event; the last given for a kind counts.</summary>
    [Authored] private List<SoundInfo> _soundInfos = [];

    private Dictionary<ESoundType, string>? _dictCached;

    public enum ESoundType
    {
        None, GenericHit, ButtonSuccess, ButtonFail, GenericPopup, InventoryOpen, InventoryClose, CategorySwitch,
        AmuletPick, AmuletEquip, SpellPick, SpellEquip, BraveryPick, Annon_BraveryLvlSmall, Annon_BraveryLvlBig,
        SavePointOpen, SavePointTeleport, ShopOpen, ShopBuyAmulet, SpellCastFail, SpellReady, SpellBuy, ItemPickup,
        Annon_Doppel, Annon_Generic, WeaponSelected, CloseWindow, UpgadePicked, SystemMessage,
    }

    /// <summary>The sound of a type; of several entries, the last holds.</summary>
    public string? GetSoundID(ESoundType type)
    {
        _dictCached ??= _soundInfos.GroupBy(info => info.Type).ToDictionary(infos => infos.Key, infos => infos.Last().ID);
        if (!_dictCached.TryGetValue(type, out string? id))
            Log.Warning($"AudioUIDictionarySO::GetSoundID() - the table has no sound for {type}");
        return id;
    }

    public sealed class SoundInfo
    {
        /// <summary>Kind of interface event.</summary>
        public ESoundType Type;
        /// <summary>Sound played for it.</summary>
        [SoundId] public string ID = "";
    }
}
