namespace Pipblade.Game.Gameplay.Modes.Treasure;

/// <summary>The combinations that a chest has switched off, kept so that they can be switched on again.</summary>
public sealed class CombinationBan
{
    private readonly List<CombinationType> _disabledCombinations = [];

    /// <summary>The player's place in the campaign seeds the draw, so that trying again meets the same ban.</summary>
    public void Impose(TreasureChestConfig chest)
    {
        var seed = Service.Level.GetCurrentLevel().ConvertToOldLevelNo();
        _disabledCombinations.AddRange(TreasureHuntGameMode.GetCombinationsToDisable(chest, seed));
        SetActive(false);
    }

    public void Lift()
    {
        SetActive(true);
        _disabledCombinations.Clear();
    }

    private void SetActive(bool isActive) =>
        _disabledCombinations.ForEach(type => Service.Combinations.SetCombinationFinderActive(type, isActive));
}
