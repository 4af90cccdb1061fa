/*
 * Lays out the sword screen: a card grid in a well, a title ribbon and a close button. Build must
 * store the grid's view before OnCreate runs, because OnCreate calls Init on it to make the cards.
 */
namespace Pipblade.Game.UI.Collection.SwordPage;

/// <summary>The sword collection's screen. Swords are dormant, so nothing opens it.</summary>
public sealed class SwordsWindow : Window
{
    public SwordsCollectionView SwordsCollectionView { get; private set; } = null!;

    protected override void OnCreate() => SwordsCollectionView.Init();

    [Template]
    private static SwordsWindow Build()
    {
        var window = Composing.Root<SwordsWindow>().Stretch();
        window.Backdrop();
        var page = window.Child("Content").Stretch(LobbyLayout.ScreenMargin);
        var well = page.Well().Stretch((24f, GearTab.HeaderHeight, 24f, 8f));
        window.SwordsCollectionView = ScrapsCardView.BuildGrid(well).Add<SwordsCollectionView>();
        page.Ribbon("Swords.Title").At(Anchor.Top, 0f, -80f).Wide(680f);
        page.CloseButton(window.Close).At(Anchor.TopRight, -92f, -68f);
        return window;
    }
}
