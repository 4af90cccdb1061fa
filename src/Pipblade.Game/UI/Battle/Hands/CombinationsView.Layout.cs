namespace Pipblade.Game.UI.Battle.Hands;

public sealed partial class CombinationsView
{
    private const float RowGap = 10f;

    // The lesson's speaker stands on the tray's left corner, out to about 130 units left of the middle.
    private const float UnlockedBesideSpeakerX = 230f;
    private const float UnlockedBesideSpeakerWidth = 580f;
    private const float UnlockedWidth = 960f;
    private const float UnlockedHeight = 80f;

    // Just over the tray's far rim, where the dice do not reach and the enemy's feet are not yet.
    private const float UnlockedY = 1250f;

    // The list's lower left corner, from the screen's lower right. Folded, all rows lie on one another just off the screen,
    // so that a row that comes in stands on the line of the combination's name, between the tray's near rim and the
    // sword, touching neither.
    private static readonly Vector2 FoldedPlace = new(
        CombinationView.FoldedOverhang,
        BaseGameplayWindow.HintLine - CombinationView.Height / 2f
    );
    private static readonly Vector2 SpreadPlace = new(
        CombinationView.SlideWidth - (Screen.Width + CombinationView.Width) / 2f,
        470f
    );

    private LineLayout _list = null!;

    /// <summary>Adds the list to a template, over everything added so far. Its button goes into <paramref name="buttonParent"/>.</summary>
    public static CombinationsView Build(SceneObject parent, SceneObject buttonParent)
    {
        var view = parent.Child<CombinationsView>("Combinations").Stretch();
        view._showCombinationsButton = buttonParent
            .IconButton("Combination", view.ShowCombinations)
            .Named("ShowCombinations")
            .TutorialTarget(ButtonName.CombinationsInfoButton);

        var shade = view.Shade().Named("HideCombinations").OnClick(view.OnCloseClicked).Hidden();
        shade.Ribbon("Battle.Combinations").At(Anchor.Bottom, 0f, 1510f).PoppingIn();
        shade.CloseButton(view.OnCloseClicked).At(Anchor.BottomRight, -90f, 1525f);
        view._hideCombinationsButton = shade.Node;

        view._list = view.Column().Pin(Anchor.BottomRight).Pivoted(Anchor.BottomLeft);
        var types = Enum.GetValues<CombinationType>().Where(type => type != CombinationType.None);
        view._combinationsViews = [.. types.Select(type => CombinationView.Build(view._list, type))];
        view.Spread(0f);

        view._unlockedCombinationText = view.Label(TextStyle.Title).PoppingIn(from: 0.3f).Hidden();
        view.PlaceUnlockedText(besideSpeaker: false);
        return view;
    }

    /// <summary>
    /// White, as all of the game's words, on one line over the tray's far edge; while a speaker stands on its left corner,
    /// to the speaker's right, so that the speaker's feet do not hide the name. A second line would come down onto the
    /// rim and the dice, so a long name shrinks instead, as far as the smallest text.
    /// </summary>
    private void PlaceUnlockedText(bool besideSpeaker)
    {
        var text = _unlockedCombinationText;
        text.Wraps = false;
        text.MinFontSize = Theme.SmallestText;
        if (besideSpeaker)
            text.At(Anchor.Bottom, UnlockedBesideSpeakerX, UnlockedY + 30f)
                .Sized(UnlockedBesideSpeakerWidth, UnlockedHeight);
        else
            text.At(Anchor.Bottom, 0f, UnlockedY).Sized(UnlockedWidth, UnlockedHeight);
    }

    private void Spread(float share)
    {
        _spread = share;
        _list.Spacing = float.Lerp(-CombinationView.Height, RowGap, share);
        _list.RectNode.AnchoredPosition = Vector2.Lerp(FoldedPlace, SpreadPlace, share);
        _combinationsViews.ForEach(view => view.SetSpread(share));
    }
}
