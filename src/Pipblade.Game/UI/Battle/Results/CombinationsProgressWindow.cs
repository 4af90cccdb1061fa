/*
 * Shows a card for each unlocked combination that gained tokens in the battle, plays their bars
 * together and closes without any input. Build lays out a card for every combination that has an
 * upgrade; OnCreate then hides those with nothing new, readies the others and puts the whole show
 * on one timeline.
 */
namespace Pipblade.Game.UI.Battle.Results;

/// <summary>After a run, fills the token bars of the combinations that were played in it, and then goes by itself.</summary>
public sealed class CombinationsProgressWindow : Window
{
    private const float AnimDelay = 0.5f;
    private const float CloseAfterAnimDelay = 1f;

    private readonly List<CombinationInCollectionReskinnedView> _combinationsViews = [];

    protected override void OnCreate()
    {
        var combinations = Service.Combinations;
        foreach (var card in _combinationsViews)
            card.SetActive(
                combinations.IsUnlocked(card.CombinationType)
                    && combinations.HasCollectedNewBattleTokens(card.CombinationType)
            );

        // Reads back the flags that the loop above has just set, so it has to follow it.
        var toProgress = _combinationsViews.FindAll(card => card.Node.IsActive);
        foreach (var card in toProgress)
        {
            card.Setup();
            card.SetUpForAnimProgress();
        }

        // The cards start together, so the wait is for the longest of them: animations of 1 and
        // 2.5 seconds close the window after 0.5 + 2.5 + 1 = 4 seconds. DefaultIfEmpty gives Max a
        // zero when no card qualifies, where an empty sequence would throw; the window then closes
        // after 1.5 seconds.
        new Timeline()
            .For(this)
            .AppendInterval(AnimDelay)
            .AppendCallback(() => toProgress.ForEach(card => card.PlayProgressionAnim().Forget()))
            .AppendInterval(toProgress.Select(card => card.GetProgressionAnimDuration()).DefaultIfEmpty().Max())
            .AppendInterval(CloseAfterAnimDelay)
            .AppendCallback(Close);
    }

    [Template]
    private static CombinationsProgressWindow Build()
    {
        var window = Composing.Root<CombinationsProgressWindow>().Stretch();
        window.Backdrop();
        var column = window.Column(20f);
        column.Ribbon("Results.Tokens").Wide(880f);
        column.Label("Results.Tokens.Hint", TextStyle.Hint).Sized(900f, 60f);
        var size = CombinationInCollectionReskinnedView.Size;
        var grid = column.Grid(3, size.X, size.Y, 20f).With(it => it.AlignsLastRow = true);
        foreach (
            var combination in ConfigsData.CombinationsConfig.CombinationDatas.Where(data =>
                data.CombinationUpgrade is not null
            )
        )
            window._combinationsViews.Add(CombinationInCollectionReskinnedView.Build(grid, combination.Type));
        return window.With(new CurtainFader());
    }
}
