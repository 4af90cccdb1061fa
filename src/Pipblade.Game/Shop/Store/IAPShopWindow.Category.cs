namespace Pipblade.Game.Shop.Store;

public sealed partial class IAPShopWindow
{
    /// <summary>The parts of the store that it can be asked to scroll to.</summary>
    public enum Category
    {
        None,
        Coins,
        Gems,
        Amber,
        Mana,
    }
}
