namespace Pipblade.Game.UI.Collection.RunePage;

/// <summary>Holds the upgrade panel of a rune, in the look of its rarity.</summary>
public sealed class RuneDetailsWindow : Window
{
    public void Setup(RuneConfig rune)
    {
        if (rune.RuneRarity == ItemRarity.None)
            Log.Error($"There is no rune details view for the rarity {rune.RuneRarity}.");
        else
            RuneDetailsView.TemplateFor(rune.RuneRarity).Instantiate(Node).Setup(rune, Close);
    }

    [Template]
    private static RuneDetailsWindow Build() => Composing.Root<RuneDetailsWindow>().Stretch();
}
