namespace Pipblade.Game.UI.Collection.DicePage;

/// <summary>The gear screen's page of dice materials: those found so far by rarity, then the rest in the order they will be found.</summary>
public sealed class DiceTabView : GearTab
{
    private RectNode _diceCardsGrid = null!;

    public static DiceTabView Build(SceneObject parent) =>
        BuildPage<DiceTabView>(parent).With(page => page._diceCardsGrid = page.BuildCardGrid());

    protected override void OnStart()
    {
        // A finished upgrade is collected before any die can be upgraded again, so while one waits a lesson is led there.
        var waiting =
            TimedUpgrades.AreOn && Service.DiceService.IsTimerUpgradeAvailableToComplete()
                ? Service.DiceService.CurrentTimedUpgradeDiceConfig
                : null;
        var materials = ConfigsData.DiceServiceConfig.UpgradeableDiceConfigs.ToLookup(dice => dice.IsUnlocked);
        var found = materials[true].OrderBy(dice => dice.Rarity);
        var unknown = materials[false].OrderBy(dice => dice.GetLevelToDiscover().ConvertToOldLevelNo());
        foreach (var dice in found.Concat(unknown))
        {
            var card = DiceCardView.TemplateFor(dice.Rarity).Instantiate(_diceCardsGrid).Named(dice.Name);
            card.Setup(dice);
            if (Service.Tutorial.IsTutorialRunning && (waiting is null ? dice.IsReadyToUpgrade : dice == waiting))
                card.TutorialTarget(ButtonName.ReadyToUpgradeDiceButton);
        }
    }
}
