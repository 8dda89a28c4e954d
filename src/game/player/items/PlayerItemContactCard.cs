namespace Umbrawake.Player;

/// <summary>An item that moves the story on when it is sold.</summary>
public sealed class PlayerItemContactCard : PlayerItemBaseSO
{
    /// <summary>Flag set when the card is sold to a shop.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _flagSetOnSold = "";
    /// <summary>Whether selling the card closes the shop.</summary>
    [Authored] private bool _shouldCloseShopOnSold;

    public string FlagSetOnSold => _flagSetOnSold;

    public bool ShouldCloseShopOnSold => _shouldCloseShopOnSold;
}
