using System.Globalization;

namespace Pipblade.Game.UI.Collection.FavoriteSlots;

/// <summary>How the screens write what a favourite slot adds to its charm's chance.</summary>
public static class FavoriteChance
{
    /// <summary>"x2" or "x1.5".</summary>
    public static string AtLevel(int level)
    {
        var multiplier = ConfigsData.CharmsConfig.GetFavoriteCharmSlotChanceMultiplier(level);
        return "x" + multiplier.ToString(float.IsInteger(multiplier) ? "F0" : "F1", CultureInfo.InvariantCulture);
    }
}
