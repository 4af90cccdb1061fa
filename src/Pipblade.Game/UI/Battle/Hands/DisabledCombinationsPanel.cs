/*
 * Builds a captioned column and fills it with a name for each combination finder that is inactive
 * and has a type other than None. Build makes the frame and an empty container; Setup, which
 * OnStart runs, refills that container and then shows or hides the whole panel.
 */
namespace Pipblade.Game.UI.Battle.Hands;

/// <summary>Lists the combinations that do not count in this battle; with none, it is not seen.</summary>
public sealed class DisabledCombinationsPanel : Component
{
    private RectNode _combinationsContainer = null!;

    public static DisabledCombinationsPanel Build(SceneObject parent)
    {
        var panel = parent.Child<DisabledCombinationsPanel>("DisabledCombinations").FitWidth().FitHeight();
        panel.AsColumn(4f, padding: (24f, 20f));
        panel.Bubble().OutOfLayout().Stretch();
        panel.Label("Battle.Banned", TextStyle.Caption with { Color = Tone.Red.Light });
        panel._combinationsContainer = panel.Column(2f, Anchor.Left).RectNode;
        return panel.TutorialTarget(ButtonName.DisabledCombinationsButton);
    }

    public void Setup()
    {
        // Old names go first, so a repeated Setup neither doubles them nor counts them below.
        _combinationsContainer.DestroyChildrenNow();
        foreach (var finder in Service.Combinations.CombinationFinders)
        {
            if (finder is { IsActive: false, CombinationType: not CombinationType.None })
                CombinationNameView.Build(_combinationsContainer).Setup(finder.CombinationType);
        }

        SetActive(_combinationsContainer.Children.Count > 0);
    }

    protected override void OnStart() => Setup();
}
