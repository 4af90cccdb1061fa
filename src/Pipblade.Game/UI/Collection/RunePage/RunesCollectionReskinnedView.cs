namespace Pipblade.Game.UI.Collection.RunePage;

/// <summary>Fills its node with a card for every rune, the unlocked ones first. The order is fixed when the page is made.</summary>
public sealed class RunesCollectionReskinnedView : Component
{
    public List<RuneCardReskinnedView> RuneViews { get; } = [];

    protected override void OnCreate()
    {
        var runes = ConfigsData
            .RuneConfigs.Configs.Where(rune => rune.RuneRarity != ItemRarity.None)
            .OrderByDescending(rune => rune.IsUnlocked())
            .ThenBy(rune => rune.RuneRarity);
        foreach (var rune in runes)
        {
            var card = RuneCardReskinnedView.TemplateFor(rune.RuneRarity).Instantiate(Node).Named(rune.Name);
            card.Setup(rune);
            RuneViews.Add(card);
        }

        RuneViews
            .Find(card => card.Rune is { Data.IsReadyToUnlock: true })
            ?.TutorialTarget(ButtonName.UnlockRuneButton);
    }
}
