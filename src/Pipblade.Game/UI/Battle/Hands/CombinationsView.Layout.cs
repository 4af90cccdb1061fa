namespace Pipblade.Game.UI.Battle.Hands;

public sealed partial class CombinationsView
{
    private const float RowGap = 10f;

    /// <summary>How far apart the places tried for the unlocked name lie.</summary>
    private const float UnlockedStep = 40f;

    /// <summary>The room kept round a speaker's figure, so that the name does not seem to stand under its feet.</summary>
    private const float SpeakerMargin = 80f;

    /// <summary>What a thing hidden costs, beyond the area: more than any distance from the usual place.</summary>
    private const float Hidden = 1e6f;
    private const float UnlockedWidth = 960f;
    private const float UnlockedHeight = 80f;

    /// <summary>How far the light round the name reaches past its words.</summary>
    private const float LightRoom = 30f;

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

        // It steps aside for a held thing's bubble, which so need not keep off it.
        view._unlockedCombinationText = view.Label(TextStyle.Title).PoppingIn(from: 0.3f).Hidden();
        view._unlockedCombinationText.Node.Add(new GivesWay());
        // Read whole while a lesson speaks: its cast and hand keep off the name as they do off a die.
        view._unlockedLight = view._unlockedCombinationText.RectNode.Child("Light").With(new KeptInSight());
        view.PlaceUnlockedText(0f, 0f, UnlockedWidth);
        return view;
    }

    /// <summary>
    /// White, as all of the game's words, on one line over the tray's far edge. While a lesson speaks, an effect plays
    /// there or a held thing's bubble is open, it stands where it keeps clear of the speaker, the bubbles, the pointing
    /// hand, the dice, the bars and the words on the screen, narrower and a little higher if it must, so that nobody
    /// stands on it or over it.
    /// A second line would come down onto the rim and the dice, so a long name shrinks instead, as far as the smallest
    /// text.
    /// </summary>
    private void PlaceUnlockedText()
    {
        var text = _unlockedCombinationText;
        text.Wraps = false;
        text.MinFontSize = Theme.SmallestText;
        PlaceUnlockedText(0f, 0f, UnlockedWidth);
        var kept = AroundUnlockedText();
        if (kept.Count == 0)
            return;

        var (best, least) = ((X: 0f, Lift: 0f, Width: UnlockedWidth), float.MaxValue);
        foreach (var width in (float[])[UnlockedWidth, 760f, 580f, 500f, 420f])
        {
            foreach (var lift in (float[])[0f, 30f, 60f])
            {
                var reach = (UnlockedWidth - width) / 2f;
                for (var x = -reach; x <= reach + 1f; x += UnlockedStep)
                {
                    PlaceUnlockedText(x, lift, width);
                    // Nearer its usual place is better, but never at the price of anything hidden.
                    var cost = MathF.Abs(x) + lift + (UnlockedWidth - width) / 4f + HiddenByUnlockedText(kept);
                    if (cost < least)
                        (best, least) = ((x, lift, width), cost);
                }
            }
        }

        PlaceUnlockedText(best.X, best.Lift, best.Width);
    }

    /// <summary>
    /// What the name, at its full size, lies over of <paramref name="kept"/>: nothing, or more than any distance from
    /// its usual place.
    /// </summary>
    private float HiddenByUnlockedText(List<Rect> kept)
    {
        var node = _unlockedCombinationText.Node;
        var scale = node.LocalScale;
        node.LocalScale = Vector3.One;
        var letters = HandPlacement.TextArea(_unlockedCombinationText);
        node.LocalScale = scale;
        if (letters is not { } seen)
            return 0f;

        var hidden = 0f;
        foreach (var area in kept)
        {
            var overlap = seen.Intersect(area);
            if (overlap is { Width: > 0f, Height: > 0f })
                hidden += Hidden + overlap.Width * overlap.Height;
        }

        return hidden;
    }

    private void PlaceUnlockedText(float x, float lift, float width)
    {
        var text = _unlockedCombinationText;
        text.At(Anchor.Bottom, x, UnlockedY + lift).Sized(width, UnlockedHeight);
        text.RectNode.RebuildLayout();
        // The light fits the words, a little round them, rather than the whole width they may take.
        var words = MathF.Min(text.PreferredWidth, width);
        _unlockedLight.Size = new Vector2(words + 2f * LightRoom, UnlockedHeight);
    }

    /// <summary>
    /// What the name must keep clear of while it shows: a lesson's speakers, a little round them so that it does not
    /// stand under their feet, their bubble and hand, the bubble of a thing held, and the dice, bars, controls, words
    /// and floating texts.
    /// </summary>
    private List<Rect> AroundUnlockedText()
    {
        var kept = new List<Rect>();
        var root = Stage.Current.Root;
        foreach (var narrative in root.GetAllInChildren<NarrativeView>())
        {
            if (!narrative.IsRunning)
                continue;

            kept.Add(narrative.TextView.RectNode.ScreenRect);
            foreach (var side in (NarrativeCharacterView[])[narrative.CharacterLeft, narrative.CharacterRight])
            {
                foreach (var image in side.PrefabParent.GetAllInChildren<Image>())
                {
                    if (image.Node.Name == Portraits.FigureName && image.IsRunning && IsShown(image.Node))
                        kept.Add(image.RectNode.ScreenRect.Inflate(SpeakerMargin));
                }
            }
        }

        foreach (var lesson in root.GetAllInChildren<TutorialWindow>())
        {
            if (lesson.IsRunning && lesson.Pointing is { } pointing)
                kept.Add(pointing.Hand.ScreenRect);
        }

        // With no lesson on, only an effect in the way moves the name, or the bubble of a thing held, which the player
        // is reading and which the name would come up under.
        var isLessonOn = kept.Count > 0;
        kept.AddRange(Service.UI.FloatingTextAreas());
        if (Service.UI.TryGetWindow<TooltipWindow>() is { IsRunning: true } held)
            kept.Add(held.Bubble.ScreenRect);
        if (!isLessonOn && kept.Count == 0)
            return kept;

        kept.AddRange(HandPlacement.LetterAreas(Node));
        kept.AddRange(HandPlacement.NeededAreas(default, null, Node).Select(needed => needed.Area));
        return kept;
    }

    /// <summary>Whether it is faded in far enough to be seen: a speaker waiting for its place is not.</summary>
    private static bool IsShown(Node node)
    {
        var alpha = 1f;
        for (var at = (Node?)node; at is not null; at = at.Parent)
        {
            if (at.Get<CanvasGroup>() is { IsRunning: true } group)
                alpha *= group.Alpha;
        }

        return alpha > 0.05f;
    }

    private void Spread(float share)
    {
        _spread = share;
        _list.Spacing = float.Lerp(-CombinationView.Height, RowGap, share);
        _list.RectNode.AnchoredPosition = Vector2.Lerp(FoldedPlace, SpreadPlace, share);
        _combinationsViews.ForEach(view => view.SetSpread(share));
    }
}
