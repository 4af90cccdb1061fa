namespace Pipblade.Game.UI.Collection.DicePage;

/// <summary>Holds the upgrade panel of a dice material, in the look of its rarity.</summary>
public sealed class DiceDetailsWindow : Window
{
    public void Setup(DiceConfig diceConfig)
    {
        if (diceConfig.Rarity == ItemRarity.None)
            Log.Error($"There is no dice details view for the rarity {diceConfig.Rarity}.");
        else
            DiceDetailsView.TemplateFor(diceConfig.Rarity).Instantiate(Node).Setup(diceConfig, Close);
    }

    [Template]
    private static DiceDetailsWindow Build() => Composing.Root<DiceDetailsWindow>().Stretch();
}
