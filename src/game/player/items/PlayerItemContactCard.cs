namespace Umbrawake.Player;

/// <summary>An item that moves the story on when it is sold.</summary>
public sealed class PlayerItemContactCard : PlayerItemBaseSO
{
    [Authored, GlobalFlag(Sets = true)] private string _flagSetOnSold = "";
    [Authored] private bool _shouldCloseShopOnSold;

    public string FlagSetOnSold => _flagSetOnSold;

    public bool ShouldCloseShopOnSold => _shouldCloseShopOnSold;
}
