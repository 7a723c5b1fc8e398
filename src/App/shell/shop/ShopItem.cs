namespace Playroom.App.Shell.Shop;

/// <summary>The extra contents a shop card's button opens.</summary>
public enum ShopItem
{
    BuyDino = 1,
    BuySafari = 2,
}
