/*
 * Builds the bag window from code and fits its well to the cards. Build stores the nodes that Show
 * later fills, so the template must run first; Show then passes FitWellTo the number of kinds.
 */
namespace Pipblade.Game.UI.Battle.Bag;

public sealed partial class BagContentWindow
{
    private const int Columns = 3;
    private const float CardHeight = 308f;
    private const float CardGap = 14f;

    /// <summary>Part of a further row shows that the list goes on.</summary>
    private const float MostRowsInSight = 3.4f;

    [Template]
    private static BagContentWindow Build()
    {
        var window = Composing.Root<BagContentWindow>().Stretch();
        var popup = window.PopupColumn("Bag.Title", window.Close, width: 996f, spacing: 20f);
        popup.Shade.OnClick(window.Close);
        popup.CloseButton.TutorialTarget(ButtonName.CloseBagButton);
        var well = window._well = popup.Well().StretchX();
        window._diceViewsParent = well.ScrollGrid(Columns, 272f, CardHeight, CardGap, padding: 20f)
            .Stretch(6f)
            .WithScrollMark()
            .Content;
        window._emptyText = well.Label("Bag.Empty", TextStyle.Subtitle).Stretch(40f).Node;
        popup.Label("Bag.Hint", TextStyle.Hint);
        return window;
    }

    /// <summary>
    /// A row takes 308 + 14 = 322, and the float cast keeps a part-filled row from being lost. No
    /// cards still get one row, 362 high; 7 cards take three, 1006; 10 or more stop at 3.4 rows,
    /// 1134.8.
    /// </summary>
    private void FitWellTo(int cards) =>
        _well.Tall(
            Math.Clamp(MathF.Ceiling((float)cards / Columns), 1f, MostRowsInSight) * (CardHeight + CardGap) + 40f
        );
}
