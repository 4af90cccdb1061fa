/*
 * Turns each kind of thing a tooltip can explain into one text, a name, an empty line and a
 * description, and hands it with its target node to the shared Setup that takes a plain string.
 * Dice and charms bring their own node as the target; the other overloads are given one. Bosses,
 * power-ups and charms go through SetupTrimmed, which also shortens a decimal in the text.
 */
namespace Pipblade.Game.UI.Tooltips;

public sealed partial class TooltipWindow
{
    public void Setup(DiceVisual dice, bool isUiSpace)
    {
        var material = dice.DiceData.DiceConfig;
        var text = Compose(material.DiceMaterialNameLocalized, material.Description(dice));
        // The description's trailing white space goes first, because the note brings its own two
        // line breaks and should stand exactly one empty line below.
        Setup(dice.IsSelected && !dice.LooksCounting ? text.TrimEnd() + OutOfHandNote : text, dice.Node, isUiSpace);
    }

    /// <summary>
    /// Why a picked die is greyed: it lies outside the hand, so neither its value nor its effect counts. In the colour of
    /// its outline, which says the same.
    /// </summary>
    private static string OutOfHandNote =>
        Environment.NewLine
        + Environment.NewLine
        + Texts.Get("DiceTooltip.NotInHand").WrapInColor(ConfigsData.BoardConfig.NotInScoringHandDiceOutlineColor);

    public void Setup(CurrencyType currencyType, Node target, bool isUiSpace)
    {
        var currency = ConfigsData.Wallet.GetCurrencyData(currencyType);
        // The description is a text key looked up here, while the name comes already localized;
        // for swords below it is the name that is a key.
        Setup(Compose(currency.UINameLocalized, Texts.Get(currency.Description)), target, isUiSpace);
    }

    public void SetUp(BossConfig boss, Node target, bool isUiSpace) =>
        SetupTrimmed(boss.AbilityTitleLocalized, boss.Description(null), target, isUiSpace);

    public void SetUp(PowerUpConfig powerUp, Node target, bool isUiSpace) =>
        SetupTrimmed(powerUp.PowerUpNameLocalized, powerUp.DescriptionLocalized, target, isUiSpace);

    public void Setup(SwordConfig sword, Node target, bool isUiSpace) =>
        Setup(
            Compose(Texts.Get(sword.UIName), sword.Description(Service.Sword.GetSwordData(sword))),
            target,
            isUiSpace
        );

    public void Setup(RuneConfig rune, Node target, bool isUiSpace) =>
        Setup(
            Compose(rune.UINameLocalized, rune.Description(Service.RuneService.AllRunesData[rune.Name])),
            target,
            isUiSpace
        );

    public void Setup(CharmVisual charm, bool isUiSpace)
    {
        var config = charm.CharmData.CharmConfig;
        // The slot line joins the title, so it stands directly under the name and above the empty
        // line; when it is empty the title is unchanged.
        SetupTrimmed(
            config.UINameLocalized + SlotLevelLine(charm.CharmData),
            config.Description(charm.CharmData),
            charm.Node,
            isUiSpace
        );
    }

    /// <summary>The level of the charm's slot, or that no level would change the charm.</summary>
    private static string SlotLevelLine(CharmData charm)
    {
        var level = Service.Table.GetTableSlotLevel(Service.Table.GetCharmDataSlotId(charm));
        var grows = charm.CharmConfig.IsMultipliedByTableSlotLevel;
        // And binds before or: with upgrades off there is no line, and a charm that grows has none
        // at level 0. At level 3 it shows the level note with 3, while a charm that does not grow
        // shows the static note even at level 0.
        if (!TableUpgradesRemoteConfig.Config.TableUpgradesEnabled || grows && level == 0)
            return "";

        var note = grows
            ? Texts.Format("CharmsTooltipTableSlot.Level", level)
            : Texts.Get("CharmsTooltipTableSlot.Static");
        return $"{Environment.NewLine}({note})".WrapIntoColor(TextColorType.TableSlotLevelInCharmTooltip);
    }

    /// <summary>The name, an empty line, and what the thing does.</summary>
    private static string Compose(string title, string description) =>
        title + Environment.NewLine + Environment.NewLine + description;

    /// <summary>
    /// Trimming runs on the joined text, so it sees the title as well as the description.
    /// </summary>
    private void SetupTrimmed(string title, string description, Node target, bool isUiSpace) =>
        Setup(TrimLastFloatToOneDecimal(Compose(title, description)), target, isUiSpace);
}
