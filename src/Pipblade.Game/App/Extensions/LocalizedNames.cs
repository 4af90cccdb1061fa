/*
 * Finds display names in two ways: combinations and currencies take theirs from configuration
 * tables, while the other enumerations build a text key from the member's name. Renaming such a
 * member therefore changes the key that the texts must contain.
 */
namespace Pipblade.Game.App.Extensions;

// The names of enumeration values in the player's language.

public static class CombinationHelper
{
    public static string LocalizedName(this CombinationType type) => ConfigsData.CombinationsConfig[type].NameLocalized;
}

public static class CurrencyTypeHelper
{
    public static string LocalizedName(this CurrencyType type) =>
        ConfigsData.Wallet.GetCurrencyData(type).UINameLocalized;
}

public static class EnemyTypeHelper
{
    public static string LocalizedName(this EnemyType type) => Texts.Get($"Enemy.{type}");
}

public static class FaceParityHelper
{
    public static string LocalizedName(this FaceParity parity) => Texts.Get($"Parity.{parity}");
}

public static class FaceTypeHelper
{
    public static string LocalizedName(this FaceType face) => Texts.Get($"Face.{face}");
}

public static class ItemRarityHelper
{
    /// <summary>
    /// The key is the bare member name, without a prefix like "Face." or "Parity.".
    /// </summary>
    public static string LocalizedName(this ItemRarity rarity) => Texts.Get(rarity.ToString());
}

public static class PackTypeHelper
{
    public static string LocalizedName(this PackType type) => Texts.Get($"PackType.{type}");
}
