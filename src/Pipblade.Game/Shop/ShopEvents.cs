using System.Diagnostics.CodeAnalysis;

namespace Pipblade.Game.Shop;

/// <summary>
/// How the store, its buttons and its popups learn of each other's moments. Anyone may listen with <c>+=</c>, and raise
/// one by calling it.
/// </summary>
public static class ShopEvents
{
    private static Listeners Current => Stage.Local<Listeners>();

    [AllowNull]
    public static Action<bool> OnShopView
    {
        get => Current.OnShopView ?? delegate { };
        set => Current.OnShopView = value;
    }

    /// <summary>The store should scroll to a category, smoothly or at once.</summary>
    [AllowNull]
    public static Action<IAPShopWindow.Category, bool> OnScrollShopCategory
    {
        get => Current.OnScrollShopCategory ?? delegate { };
        set => Current.OnScrollShopCategory = value;
    }

    [AllowNull]
    public static Action<int> OnSoftAnim
    {
        get => Current.OnSoftAnim ?? delegate { };
        set => Current.OnSoftAnim = value;
    }

    [AllowNull]
    public static Action<int> OnHardAnim
    {
        get => Current.OnHardAnim ?? delegate { };
        set => Current.OnHardAnim = value;
    }

    /// <summary>The store is ready and knows its prices.</summary>
    [AllowNull]
    public static Action OnIAPLoaded
    {
        get => Current.OnIAPLoaded ?? delegate { };
        set => Current.OnIAPLoaded = value;
    }

    /// <summary>The rewards of the purchase with this id are about to be given.</summary>
    [AllowNull]
    public static Action<string> OnDealStarted
    {
        get => Current.OnDealStarted ?? delegate { };
        set => Current.OnDealStarted = value;
    }

    /// <summary>The rewards of the purchase with this id have been given and saved.</summary>
    [AllowNull]
    public static Action<string> OnDealBought
    {
        get => Current.OnDealBought ?? delegate { };
        set => Current.OnDealBought = value;
    }

    /// <summary>A store purchase has started.</summary>
    [AllowNull]
    public static Action IAPStart
    {
        get => Current.IAPStart ?? delegate { };
        set => Current.IAPStart = value;
    }

    /// <summary>A store purchase has ended, well or not.</summary>
    [AllowNull]
    public static Action<bool> IAPDone
    {
        get => Current.IAPDone ?? delegate { };
        set => Current.IAPDone = value;
    }

    private sealed class Listeners
    {
        public Action<bool>? OnShopView { get; set; }
        public Action<IAPShopWindow.Category, bool>? OnScrollShopCategory { get; set; }
        public Action<int>? OnSoftAnim { get; set; }
        public Action<int>? OnHardAnim { get; set; }
        public Action? OnIAPLoaded { get; set; }
        public Action<string>? OnDealStarted { get; set; }
        public Action<string>? OnDealBought { get; set; }
        public Action? IAPStart { get; set; }
        public Action<bool>? IAPDone { get; set; }
    }
}
