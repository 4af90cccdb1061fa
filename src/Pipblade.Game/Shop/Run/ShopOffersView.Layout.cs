namespace Pipblade.Game.Shop.Run;

public sealed partial class ShopOffersView
{
    /// <summary>Adds a view that draws no cards, for a room that lays out its own.</summary>
    public static ShopOffersView BuildHost(SceneObject window, GameplayBagView bagView) =>
        window.Child<ShopOffersView>().Stretch().OutOfLayout().With(view => view.GameplayBagView = bagView);

    /// <summary>Adds a shop's view, which fills the row with cards and greys the buttons while a charm waits for its place.</summary>
    public static ShopOffersView Build(
        SceneObject parent,
        GameplayBagView bagView,
        RectNode offersContainer,
        RectNode pickedDiceParent,
        params IEnumerable<Button> buttons
    )
    {
        var view = BuildHost(parent, bagView);
        (view._offersContainer, view._pickedDiceParent) = (offersContainer, pickedDiceParent);
        view._buttons.AddRange(buttons);
        return view;
    }

    /// <summary>Adds what it takes to sell a charm to a full table, on top of all that the window holds so far.</summary>
    /// <param name="hintHeight">From the foot of the screen to the line that asks the player to pick a charm.</param>
    public ShopOffersView WithCharmTooltips(SceneObject window, float hintHeight = ShopTableView.Height + 160f)
    {
        var hint = window
            .Bubble()
            .At(Anchor.Bottom, 0f, hintHeight)
            .Sized(760f, 110f)
            .OutOfLayout()
            .Hidden()
            .Bobbing(6f);
        hint.AsRow(16f);
        hint.Icon("ArrowDown", 64f);
        hint.Label(CharmsPackWindow.SelectCharmToReplaceText, TextStyle.Name);
        hint.Icon("ArrowDown", 64f);
        _replaceHint = hint.RectNode;
        ReplaceCharmUITooltipView = ReplaceCharmUITooltipView.Build(window);
        RemoveCharmUITooltipView = ReplaceCharmUITooltipView.Build(window, "Tooltip.Remove");
        return this;
    }
}
