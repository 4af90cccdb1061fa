namespace Pipblade.Game.UI.Battle.Bag;

public sealed partial class BagContentWindow
{
    [Template]
    private static BagContentWindow Build()
    {
        var window = Composing.Root<BagContentWindow>().Stretch();
        var popup = window.Popup("Bag.Title", 980f, 1220f, window.Close);
        popup.Shade.OnClick(window.Close);
        popup.CloseButton.TutorialTarget(ButtonName.CloseBagButton);
        var well = popup.Well().Stretch((40f, 100f, 40f, 130f));
        window._diceViewsParent = well.ScrollGrid(3, 272f, 308f, 14f, padding: 20f)
            .Stretch(6f)
            .WithScrollMark()
            .Content;
        window._emptyText = well.Label("Bag.Empty", TextStyle.Subtitle).Stretch(40f).Node;
        popup.Label("Bag.Hint", TextStyle.Hint).Dock(Anchor.Bottom, 60f, gap: 52f, margin: 40f);
        return window;
    }
}
