namespace Pipblade.Game.Meta.Economy.Rewards;

/// <summary>Flies the picture of a won reward to where the screen keeps such things.</summary>
public abstract class LootboxRewardCollectSequence
{
    protected const float Duration = 0.5f;

    private const float EndScale = 0.2f;

    public abstract Timeline Run(Node picture);

    /// <summary>Without a target the picture shrinks where it is. The target is followed, since it may be sliding in.</summary>
    protected static Timeline Fly(Node picture, Node? target) =>
        new Timeline()
            .Append(
                Tween
                    .To(
                        () => picture.Position - (target ?? picture).Position,
                        offset => picture.Position = (target ?? picture).Position + offset,
                        Vector3.Zero,
                        Duration
                    )
                    .Eased(Ease.InQuad)
                    .For(picture)
            )
            .Join(picture.TweenScale(EndScale, Duration).Eased(Ease.InQuad));

    protected static T Open<T>()
        where T : Window => Service.UI.TryGetWindow<T>() ?? Service.UI.CreateWindow<T>(WindowGroup.Default);
}

/// <summary>Flies a currency to its counter, or a key to the store's tab.</summary>
public sealed class CurrencyLootboxRewardCollectSequence(CurrencyType currencyType) : LootboxRewardCollectSequence
{
    public override Timeline Run(Node picture)
    {
        if (!currencyType.IsKey())
            return Fly(picture, Open<ResourcesWindow>().GetFlyingCurrencyTarget(currencyType));

        var home = Open<HomeViewOnlyWindow>();
        return new Timeline()
            .AppendCallback(() => home.AnimateButton<MenuIAPShopButton>(true))
            .Append(Fly(picture, home.GetButton<MenuIAPShopButton>()?.Node))
            .AppendInterval(Duration)
            .AppendCallback(() => home.AnimateButton<MenuIAPShopButton>(false));
    }
}

/// <summary>Flies a heart to the player's health bar.</summary>
public sealed class HeartLootboxRewardResultCollectSequence : LootboxRewardCollectSequence
{
    public override Timeline Run(Node picture) =>
        Service.UI.TryGetWindow<BaseGameplayWindow>()?.HealthView is { } health
            ? Fly(picture, health.Node)
            : new Timeline();
}
