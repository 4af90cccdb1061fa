/*
 * Adds rows to the debug menu that open pages for the wallet, combinations, dice and power-ups.
 * Each Create adds one row; pressing it has DDMMain put a new page on its stack and run
 * GenerateContent, so the numbers are read from the services at every opening and handed to the
 * rows as snapshots. The rows come from DebugRows, where Number sets a value and Adder adds to
 * one.
 */
namespace Pipblade.Game.Debug.Menu;

/// <summary>Adds to any currency.</summary>
public static class WalletSubmenu
{
    public static void Create(DDMContext page) => page.Submenu("Wallet", GenerateContent);

    /// <summary>Adds the typed amount of Essence. No page calls it.</summary>
    public static void OnSoftSet(string text) => Cheats.AddCurrency(CurrencyType.Essence)(text);

    /// <summary>Adds the typed amount of Gems. No page calls it.</summary>
    public static void OnHardSet(string text) => Cheats.AddCurrency(CurrencyType.Gems)(text);

    public static void GenerateContent(DDMContext page)
    {
        // Runs over the enum, so a new currency gets its row without further code here.
        foreach (var currency in Enum.GetValues<CurrencyType>())
            page.Adder($"{currency}", Service.Wallet.GetAmountOf(currency), Cheats.AddCurrency(currency));
    }
}

/// <summary>Sets the level and tokens of each combination.</summary>
public static class CombinationsSubmenu
{
    public static void Create(DDMContext page) => page.Submenu("Combinations", GenerateContent);

    /// <inheritdoc cref="WalletSubmenu.OnSoftSet"/>
    public static void OnSoftSet(string text) => WalletSubmenu.OnSoftSet(text);

    /// <inheritdoc cref="WalletSubmenu.OnHardSet"/>
    public static void OnHardSet(string text) => WalletSubmenu.OnHardSet(text);

    public static void GenerateContent(DDMContext page)
    {
        // The setters run after the loop, when a row is edited, and write straight into the combo
        // object that was read here.
        foreach (var (name, combo) in Service.Combinations.AllComboData)
        {
            DDMLabel.Create(page, name);
            page.Number("Level", combo.UpgradeLevel, level => combo.UpgradeLevel = level, singleLine: true);
            page.Number("Tokens", combo.ComboTokens, tokens => combo.ComboTokens = tokens, singleLine: true);
        }
    }
}

/// <summary>Sets the level and shards of each material.</summary>
public static class DiceUpgradesSubmenu
{
    public static void Create(DDMContext page) => page.Submenu("Dice Upgrades", GenerateContent);

    public static void GenerateContent(DDMContext page)
    {
        var dice = Service.DiceService;
        // The die's config is the key for both reading and writing. The label tells one die's
        // Level and Shards rows from the next one's.
        foreach (var die in ConfigsData.DiceServiceConfig.UpgradeableDiceConfigs)
        {
            DDMLabel.Create(page, die.DiceMaterialNameLocalized);
            page.Number("Level", dice.GetDiceLevel(die), level => dice.SetDiceLevel(die, level), singleLine: true);
            page.Number("Shards", dice.GetDiceShards(die), shards => dice.SetDiceShards(die, shards), singleLine: true);
        }
    }
}

/// <summary>Adds to any power-up.</summary>
public static class PowerUpsSubmenu
{
    public static void Create(DDMContext page) => page.Submenu("PowerUps", GenerateContent);

    public static void GenerateContent(DDMContext page)
    {
        // Each pass has its own name, so a callback adds to the power-up of its own row. Adder
        // hands over plain text, which OnNumber turns into the amount.
        foreach (var (name, count) in Service.PowerUps.PowerUps)
            page.Adder(name, count, Cheats.OnNumber(amount => Service.PowerUps.CheatPowerUpAdd(name, amount)));
    }
}

/// <summary>The rows that the menu's pages keep coming back to.</summary>
internal static class DebugRows
{
    extension(DDMContext page)
    {
        // The content runs at the press, not here. As the page is not a root, it gets a way back
        // to the one it covers.
        public void Submenu(string title, Action<DDMContext> content) =>
            DDMSubmenu.Create(page, title, () => page.Main.CreatePage(title, content, isRoot: false));

        // The value only fills the field at first; onChange has to store what is typed.
        public void Number(string label, int value, Action<int> onChange, bool singleLine = false) =>
            DDMInput.Create(
                page,
                label,
                InputContentType.IntegerNumber,
                singleLine,
                $"{value}",
                Cheats.OnNumber(onChange)
            );

        public void Adder(string label, int value, Action<string> onAdd) =>
            DDMInputButton.Create(page, label, "Add", InputContentType.IntegerNumber, $"{value}", onAdd);
    }
}
