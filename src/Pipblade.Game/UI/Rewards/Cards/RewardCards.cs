namespace Pipblade.Game.UI.Rewards.Cards;

/// <summary>The card of some currency.</summary>
public sealed class CurrencyProgressionRewardView : ProgressionRewardView
{
    public void Setup(CurrencyType currencyType, int amount, bool isUiSpace)
    {
        var currency = ConfigsData.Wallet.GetCurrencyData(currencyType);
        Show(currency.PileIcon ?? currency.Icon, currency.UINameLocalized, amount);
        Tooltip.Setup(currencyType, isUiSpace: isUiSpace);
    }

    public override void ShowRVDoubleRewardAnim() => PlayDoubling();

    [Template]
    private static CurrencyProgressionRewardView Build() => Compose<CurrencyProgressionRewardView>(hasDetails: true);
}

/// <summary>The card of a die's shards; without an amount, of the die itself.</summary>
public sealed class DiceShardProgressionRewardView : ProgressionRewardView
{
    public void Setup(DiceConfig diceConfig, int amount, bool isUiSpace)
    {
        Show(diceConfig.CollectionIcon, diceConfig.DiceMaterialNameLocalized, amount);
        Frame(diceConfig.Rarity);
        Tooltip.Setup($"{diceConfig.DiceMaterialNameLocalized}\n{Describe(diceConfig)}", isUiSpace: isUiSpace);
    }

    public override void ShowRVDoubleRewardAnim() => PlayDoubling();

    [Template]
    private static DiceShardProgressionRewardView Build() => Compose<DiceShardProgressionRewardView>(hasDetails: true);

    /// <summary>A material describes itself for a particular die, so an unseen one stands in.</summary>
    private string Describe(DiceConfig diceConfig)
    {
        var die = ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate(Node);
        die.Setup(DiceData.Of(diceConfig));
        die.SetActive(false);
        return diceConfig.Description(die);
    }
}

/// <summary>The six-sided card of a rune's shards.</summary>
public sealed class RuneShardProgressionRewardView : ProgressionRewardView
{
    /// <summary>Adds the card to one that gives the rune's name itself.</summary>
    public static RuneShardProgressionRewardView BuildUnnamed(SceneObject parent) =>
        Build().Into(parent).With(card => card.NameText.Hidden());

    public void Setup(RuneConfig runeConfig, int amount, bool isUiSpace)
    {
        Show(runeConfig.RuneImage, runeConfig.UINameLocalized, amount);
        var look = LookOf(runeConfig.RuneRarity);
        (Background.Picture, Border.Picture) = (look.GridItemHexBackground, look.GridItemHexBorder);
        Accent = runeConfig.RuneRarity.Tone;
        Tooltip.Setup(runeConfig, isUiSpace: isUiSpace);
    }

    public override void ShowRVDoubleRewardAnim() => PlayDoubling();

    [Template]
    private static RuneShardProgressionRewardView Build() =>
        Compose<RuneShardProgressionRewardView>(hasDetails: true).With(card => card.Icon.Scaled(0.85f));
}

/// <summary>The card of a combination's tokens.</summary>
public sealed class CombinationProgressionRewardView : ProgressionRewardView
{
    public void Setup(CombinationData combinationData, int amount, bool isUiSpace)
    {
        Show(combinationData.CombinationUpgrade?.Icon, combinationData.NameLocalized, amount);
        Accent = Tone.Blue;
        Tooltip.Setup(combinationData.NameLocalized, isUiSpace: isUiSpace);
    }

    public override void ShowRVDoubleRewardAnim() => PlayDoubling();

    [Template]
    private static CombinationProgressionRewardView Build() =>
        Compose<CombinationProgressionRewardView>(ItemRarity.Rare, hasDetails: true);
}

/// <summary>The card of a sword's blueprints. Each rarity has a template of its own.</summary>
public sealed class SwordBlueprintProgressionRewardView : ProgressionRewardView
{
    public void Setup(SwordConfig swordConfig, int amount, bool isUiSpace)
    {
        Show(swordConfig.SwordSprite, Texts.Get(swordConfig.UIName), amount);
        Tooltip.Setup(swordConfig, isUiSpace: isUiSpace);
    }

    [Template("CommonBlueprintCard")]
    private static SwordBlueprintProgressionRewardView BuildCommon() => Build(ItemRarity.Common);

    [Template("RareBlueprintCard")]
    private static SwordBlueprintProgressionRewardView BuildRare() => Build(ItemRarity.Rare);

    [Template("EpicBlueprintCard")]
    private static SwordBlueprintProgressionRewardView BuildEpic() => Build(ItemRarity.Epic);

    [Template("LegendaryBlueprintCard")]
    private static SwordBlueprintProgressionRewardView BuildLegendary() => Build(ItemRarity.Legendary);

    private static SwordBlueprintProgressionRewardView Build(ItemRarity rarity) =>
        Compose<SwordBlueprintProgressionRewardView>(rarity);
}

/// <summary>The card of some power-ups.</summary>
public sealed class PowerUpsProgressionRewardView : ProgressionRewardView
{
    /// <summary>Its tooltip is always placed as on the interface, whatever <paramref name="isUiSpace"/> says.</summary>
    public void Setup(PowerUpConfig powerUp, int amount, bool isUiSpace)
    {
        Show(powerUp.PowerUpIcon, powerUp.PowerUpNameLocalized, amount);
        Tooltip.Setup($"{powerUp.PowerUpNameLocalized}\n\n{powerUp.DescriptionLocalized}");
    }

    [Template]
    private static PowerUpsProgressionRewardView Build() => Compose<PowerUpsProgressionRewardView>(ItemRarity.Rare);
}

/// <summary>The card of some health.</summary>
public sealed class HealthProgressionRewardView : ProgressionRewardView
{
    public void Setup(int amount, bool isUiSpace)
    {
        var name = Texts.Get("Reward.Health");
        Show(Theme.Icon("Heart"), name, amount);
        Accent = Tone.Green;
        Tooltip.Setup($"{name}\n\n{Texts.Get("Reward.Health.Description")}", isUiSpace: isUiSpace);
    }

    [Template]
    private static HealthProgressionRewardView Build() => Compose<HealthProgressionRewardView>();
}

/// <summary>The card of a charm that has been unlocked.</summary>
public sealed class CharmProgressionRewardView : ProgressionRewardView
{
    private const float CharmSize = 170f;

    private RectNode _charmParent = null!;

    public void Setup(CharmConfig charm)
    {
        Show(null, charm.UINameLocalized, 0);
        Frame(charm.Rarity);
        var data = new CharmData(charm);
        // The whole card answers a hold, also before the board's input runs, so the medallion need not.
        CharmVisual.Show(data, _charmParent).Node.Get<Collider>()?.Enabled = false;
        Tooltip.Setup(TooltipWindow.Describe(charm.UINameLocalized, charm.Description(data)), isUiSpace: false);
    }

    [Template]
    private static CharmProgressionRewardView Build()
    {
        var card = Compose<CharmProgressionRewardView>();
        card._charmParent = card.Border.Child("Charm").Scaled(CharmSize);
        return card;
    }
}

/// <summary>The card of a table.</summary>
public sealed class TableProgressionRewardView : ProgressionRewardView
{
    /// <summary>Named as the player knows the table: its record's own name, such as "OakTable", is no word of theirs.</summary>
    public void Setup(TableConfig table) => Show(table.TableIcon, table.NameLocalized, 0);

    [Template]
    private static TableProgressionRewardView Build() => Compose<TableProgressionRewardView>(ItemRarity.Legendary);
}
