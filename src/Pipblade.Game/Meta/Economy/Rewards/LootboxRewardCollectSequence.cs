namespace Pipblade.Game.Meta.Economy.Rewards;

/// <summary>Flies the picture of a won reward to where the screen keeps such things.</summary>
public abstract class LootboxRewardCollectSequence
{
    protected const float Duration = 0.5f;

    private const float EndScale = 0.2f;

    public abstract Timeline Run(Node picture);

    protected static Timeline Fly(Node picture, Node target) =>
        new Timeline()
            .Append(picture.TweenMove(target.Position, Duration).Eased(Ease.InQuad))
            .Join(picture.TweenScale(EndScale, Duration).Eased(Ease.InQuad));

    protected static T Open<T>()
        where T : Window => Service.UI.TryGetWindow<T>() ?? Service.UI.CreateWindow<T>(WindowGroup.Default);
}

// PENDING(HomeViewOnlyWindow): /// <summary>Flies a currency to its counter, or a key to the store's tab.</summary>
// PENDING(HomeViewOnlyWindow): public sealed class CurrencyLootboxRewardCollectSequence(CurrencyType currencyType) : LootboxRewardCollectSequence
// PENDING(HomeViewOnlyWindow): {
// PENDING(HomeViewOnlyWindow):     public override Timeline Run(Node picture)
// PENDING(HomeViewOnlyWindow):     {
// PENDING(HomeViewOnlyWindow):         if (!currencyType.IsKey())
// PENDING(HomeViewOnlyWindow):             return Fly(picture, Open<ResourcesWindow>().GetFlyingCurrencyTarget(currencyType));

// PENDING(HomeViewOnlyWindow):         var home = Open<HomeViewOnlyWindow>();
// PENDING(HomeViewOnlyWindow):         return new Timeline()
// PENDING(HomeViewOnlyWindow):             .Append(home.AnimateButton<MenuIAPShopButton>(true))
// PENDING(HomeViewOnlyWindow):             .Append(Fly(picture, home.GetButton<MenuIAPShopButton>().Node))
// PENDING(HomeViewOnlyWindow):             .AppendInterval(Duration)
// PENDING(HomeViewOnlyWindow):             .Append(home.AnimateButton<MenuIAPShopButton>(false));
// PENDING(HomeViewOnlyWindow):     }
// PENDING(HomeViewOnlyWindow): }

/// <summary>Flies a heart to the player's health bar.</summary>
public sealed class HeartLootboxRewardResultCollectSequence : LootboxRewardCollectSequence
{
    public override Timeline Run(Node picture) =>
        Service.UI.TryGetWindow<BaseGameplayWindow>()?.HealthView is { } health
            ? Fly(picture, health.Node)
            : new Timeline();
}
