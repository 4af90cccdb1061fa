/*
 * Plays narrative dialogs on an otherwise empty page and checks their flow, the place of Sir Pip
 * and his bubble, and the fit of the text. The layout tests share one path: UsualStand plays a
 * greeting on the clear screen, measures it and hides it, the test puts a part where the cast
 * stood, and the dialog is played again. Figure and Hidden then measure how much of the part is
 * covered. Screen rectangles count from the lower left corner and anchored positions on the page
 * from its centre, which is why Screen.Center is subtracted wherever a part is placed.
 */
namespace Pipblade.Game.Tests.UI.Guidance;

public sealed class NarrativeTests : GuidanceTest
{
    private const string Greeting = "Narrative.Welcome.1";

    private static readonly Template<RectNode> Pip = new(Portraits.SirPip);

    /// <summary>
    /// Raised by the callback of Play. xUnit makes a new instance for each test, so it starts at
    /// zero every time.
    /// </summary>
    private int _ended;

    [Fact]
    public void A_tap_finishes_the_line_then_shows_the_next_then_ends_the_dialog()
    {
        Dialog("Hello", new SlideIn { CharacterLeftVisualNew = Pip }, new TextDialog { Speech = [Greeting, Greeting] });
        // The dialog was added as Hello, so this also shows that the look-up by name ignores case.
        Service.Narrative.Play("HELLO", () => _ended++);
        var bubble = Game.WaitFor<NarrativeTextView>();
        Game.Tap(Screen.Center);
        // The counted taps must begin in the middle of a line, so this waits until a few letters
        // are out.
        Game.RunUntil(() => bubble.IsPlaying && bubble.Text.VisibleCharacters > 2);

        var typing = new List<bool>();
        // The limit of ten taps makes a dialog that never ends fail the assert below instead of
        // looping for ever.
        while (_ended == 0 && typing.Count < 10)
        {
            Game.Tap(Screen.Center);
            typing.Add(bubble.IsPlaying);
        }

        // The first tap completes line one, the second starts line two, the third completes it,
        // and the fourth ends the dialog, which stops the loop.
        Assert.Equal([false, true, false, false], typing);
        Assert.False(bubble.Node.IsActiveInHierarchy);
    }

    [Fact]
    public void Every_kind_of_step_plays_through_and_a_second_dialog_shows_the_same_portrait_again()
    {
        // No tap follows in this test, so each step has to end by itself, even the text step,
        // which is given no speech.
        var dialog = Dialog(
            "All",
            new SlideBoth { CharacterLeftVisual = Pip },
            new TextDialog(),
            new Rotate { CharacterLeftVisual = Pip },
            new Flash(),
            new FX { FXLeft = Fx.Sparkle },
            new Shake { ShakeLeft = true },
            new SlideOut { LeftSlideOut = true }
        );

        for (var round = 1; round <= 2; round++)
        {
            Service.Narrative.Play(dialog, () => _ended++);
            // Looked at when the slide must have arrived and the closing SlideOut has not yet
            // taken the portrait away.
            Game.Run(0.7f);
            var left = Game.WaitFor<NarrativeView>().CharacterLeft;
            // Exactly one child means that the second round did not add a second portrait to the
            // first.
            Assert.Equal((1, left.SlideEnd), (left.PrefabParent.Children.Count, left.PrefabParent.AnchoredPosition));
            Game.RunUntil(() => _ended == round);
        }
    }

    [Fact]
    public void A_replaced_dialog_neither_calls_back_nor_hurries_its_successor()
    {
        // Adds 100 and not 1, so that a callback from the replaced dialog cannot be taken for one
        // from its successor.
        Service.Narrative.Play(Dialog("Short", new Shake { Duration = 0.2f }), () => _ended += 100);
        Service.Narrative.Play(Dialog("Long", new Shake { Duration = 2f }), () => _ended++);

        // After one second the short shake's 0.2 seconds are long over and the long one's 2 are
        // not. An end passed on to the successor would already show here; after 2.5 seconds in
        // all, only the successor's own callback may have come.
        Game.Run(1f);
        Assert.Equal(0, _ended);
        Game.Run(1.5f);
        Assert.Equal(1, _ended);
    }

    [Theory]
    // The text comes in before the dialog, or while it is under way.
    [InlineData(false)]
    [InlineData(true)]
    public void Sir_Pip_stands_clear_of_a_text_where_he_would_stand(bool isLate)
    {
        var (dialog, usual, _) = UsualStand("Hello", 0.5f);

        // A line across his feet.
        var text = Page.Label(TextStyle.Body).Showing("Modifiers change this die from your bag").Sized(700f, 60f);
        // Positions set the centre, so the 700 by 60 label reaches from 50 left of his usual left
        // edge to 650 right of it, and from 10 to 70 above his feet.
        text.RectNode.AnchoredPosition = new Vector2(usual.Min.X + 300f, usual.Min.Y + 40f) - Screen.Center;
        // In the late case the text stays away for the first 0.3 seconds, so the cast has chosen
        // its place before the text appears. In the other case the later SetActive changes
        // nothing.
        text.Node.SetActive(!isLate);
        Service.Narrative.Play(dialog, () => _ended++);
        Game.Run(0.3f);
        text.Node.SetActive(true);
        Game.Run(1f);

        var stand = Figure().ScreenRect;
        // Measures letter by letter, because the label's box may be wider than its words and he
        // may stand over the empty part.
        var letters = Enumerable
            .Range(0, text.CharacterCount)
            .Select(i => text.RectNode.LocalAreaOnScreen(text.CharacterRect(i)));
        // Makes sure that the text was in his way at all; without this, the check on the letters
        // could pass for nothing.
        Assert.True(usual.Intersect(text.RectNode.ScreenRect) is { Width: > 0f, Height: > 0f });
        Assert.DoesNotContain(letters, letter => letter.Intersect(stand) is { Width: > 1f, Height: > 1f });
    }

    [Fact]
    public void Where_only_Sir_Pip_must_make_room_the_bubble_keeps_its_place_below_a_picture_the_player_looks_for()
    {
        var (dialog, usual, bubble) = UsualStand("Room");

        // A picture just above the bubble, as the tray's dice are in a battle, and a line across Sir Pip's feet.
        var picture = Page.Child("Die").Sized(150f).With(new KeptInSight());
        // The picture is 150 high and centred 80 above the bubble, so its lower edge is 5 clear of
        // it. The bubble is fine where it is and would cover the picture only by moving up.
        picture.AnchoredPosition = new Vector2(bubble.Center.X, bubble.Max.Y + 80f) - Screen.Center;
        var text = Page.Label(TextStyle.Body).Showing("Discard").Sized(240f, 60f);
        text.RectNode.AnchoredPosition = new Vector2(usual.Center.X, usual.Min.Y + 30f) - Screen.Center;
        Service.Narrative.Play(dialog, () => _ended++);
        Game.Run(1.5f);

        var stand = Figure().ScreenRect;
        var now = Game.WaitFor<NarrativeTextView>().RectNode.ScreenRect;
        var letters = Enumerable
            .Range(0, text.CharacterCount)
            .Select(i => text.RectNode.LocalAreaOnScreen(text.CharacterRect(i)));
        Assert.DoesNotContain(letters, letter => letter.Intersect(stand) is { Width: > 1f, Height: > 1f });
        Assert.False(now.Intersect(picture.ScreenRect) is { Width: > 1f, Height: > 1f });
        // The top may not rise by more than a unit, which shows that only Sir Pip gave way.
        Assert.True(now.Max.Y <= bubble.Max.Y + 1f);
    }

    [Fact]
    public void Sir_Pip_goes_back_to_his_usual_place_once_the_picture_he_stepped_aside_for_is_gone()
    {
        var (dialog, usual, _) = UsualStand("Back");
        var picture = Page.Child("News").Sized(180f, 90f).With(new KeptInSight());
        picture.AnchoredPosition = usual.Center - Screen.Center;
        Service.Narrative.Play(dialog, () => _ended++);
        Game.Run(1.5f);
        var aside = Figure().ScreenRect;

        picture.SetActive(false);
        // The dialog is not played again: the view has to notice by itself that the picture is
        // gone.
        Game.Run(1f);

        // Shows first that he did step aside, covering under a tenth of the picture and moved by
        // more than 10 units; otherwise his return would prove nothing.
        Assert.True(Hidden(aside, picture.ScreenRect) < 0.1f && MathF.Abs(aside.Min.X - usual.Min.X) > 10f);
        Assert.True(MathF.Abs(Figure().ScreenRect.Min.X - usual.Min.X) < 1f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sir_Pip_keeps_off_a_control_or_a_bar_that_stands_where_he_would(bool isBar)
    {
        var (dialog, usual, _) = UsualStand("Controls");

        // Neither has a letter that would keep him off.
        var part = isBar
            ? Page.Child("Health").Sized(180f, 90f).With(new KeptInSight { Rank = InSight.Bar })
            : Page.Button(null, Tone.Green, () => { }).Sized(180f, 90f).RectNode;
        part.AnchoredPosition = usual.Center - Screen.Center;
        Service.Narrative.Play(dialog, () => _ended++);
        Game.Run(1.5f);

        var (stand, bubble) = (Figure().ScreenRect, Game.WaitFor<NarrativeTextView>().RectNode.ScreenRect);
        Assert.True(usual.Intersect(part.ScreenRect) is { Width: > 1f, Height: > 1f });
        // The figure may lie over up to a tenth of the part, but the bubble may not touch it.
        Assert.True(Hidden(stand, part.ScreenRect) < 0.1f && Hidden(bubble, part.ScreenRect) == 0f);
    }

    [Theory]
    // A monster that the line does not speak of, as the dice's lessons leave one in the fight.
    [InlineData(false)]
    // Controls all along the foot, as high as the cast would reach there: only the other edge is clear of them.
    [InlineData(true)]
    public void The_cast_takes_a_stance_clear_of_a_monster_or_of_controls_however_far_from_the_usual_one(bool isRow)
    {
        // Here usual is the bubble's rectangle and figure is Sir Pip's, unlike in the tests above,
        // where usual is his.
        var (dialog, figure, usual) = UsualStand(isRow ? "Row" : "Monster");

        var parts = new List<RectNode>();
        if (isRow)
        {
            // On a screen 1080 wide, x takes 60, 260, 460, 660 and 860. Each button is 180 wide,
            // which leaves gaps of 20, too narrow for the cast.
            for (var x = 60f; x < Screen.Width - 200f; x += 200f)
            {
                var button = Page.Button(null, Tone.Green, () => { }).Sized(180f, usual.Max.Y + 200f).RectNode;
                // Centred at half its height, each button reaches from the lower edge of the
                // screen to 200 above the bubble's usual top.
                button.AnchoredPosition = new Vector2(x + 90f, (usual.Max.Y + 200f) / 2f) - Screen.Center;
                parts.Add(button);
            }
        }
        else
        {
            var monster = Page.Child("Monster").Sized(300f, 280f);
            monster.AnchoredPosition = usual.Center - Screen.Center;
            // The greeting is not the line named in SpokenOfIn, so the monster cannot count as
            // spoken of; IsWatched is what sets it apart from the one in the test of the first
            // line.
            monster.Add(
                new KeptInSight
                {
                    SpokenOfIn = ["Narrative.EnemyAttack"],
                    IsWatched = true,
                    SeenArea = () => monster.ScreenRect,
                }
            );
            parts.Add(monster);
        }

        Service.Narrative.Play(dialog, () => _ended++);
        Game.Run(1.5f);

        var (stand, bubble) = (Figure().ScreenRect, Game.WaitFor<NarrativeTextView>().RectNode.ScreenRect);
        // Makes sure that the usual stance would have covered more than a tenth of some part, with
        // the figure or with the bubble.
        Assert.Contains(parts, part => Hidden(usual, part.ScreenRect) > 0.1f || Hidden(figure, part.ScreenRect) > 0.1f);
        Assert.All(
            parts,
            part => Assert.True(Hidden(stand, part.ScreenRect) < 0.1f && Hidden(bubble, part.ScreenRect) < 0.1f)
        );
        // The row drives the bubble into the upper half of the screen, while a single monster must
        // leave it in the lower half.
        Assert.Equal(isRow, bubble.Center.Y > Screen.Center.Y);
    }

    [Fact]
    public void Where_the_full_bubble_would_hide_a_picture_a_narrower_one_stands_beside_it_holding_the_whole_line()
    {
        var (dialog, _, usual) = UsualStand("Narrow");

        // A die under the left end of the bubble, with nothing at the right end.
        var picture = Page.Child("Die").Sized(150f).With(new KeptInSight());
        // Centred 90 from the left end and 150 wide, the picture takes up the bubble's width from
        // 15 to 165, so only a bubble kept to the right end is clear.
        picture.AnchoredPosition = new Vector2(usual.Min.X + 90f, usual.Center.Y) - Screen.Center;
        Service.Narrative.Play(dialog, () => _ended++);
        Game.Run(1.5f);

        var bubble = Game.WaitFor<NarrativeTextView>();
        var now = bubble.RectNode.ScreenRect;
        // Narrower than usual, yet still reaching the usual right end.
        Assert.True(now.Width < usual.Width - 1f && now.Max.X >= usual.Max.X - 1f);
        Assert.False(now.Intersect(picture.ScreenRect) is { Width: > 1f, Height: > 1f });
        // It stays at the foot, and grows upwards to hold its text.
        Assert.True(now.Min.Y <= usual.Min.Y + 1f);
        Assert.True(now.Height >= usual.Height - 1f);
        Assert.False(bubble.Text.Overflows);
        // An unchanged size shows that the line fits because the bubble took a better shape, not
        // because the letters shrank.
        Assert.Equal(bubble.Text.FontSize, bubble.Text.FittedFontSize);
    }

    [Fact]
    public void Where_the_full_bubble_would_reach_over_a_bar_one_as_short_as_its_lines_stands_clear_of_it()
    {
        var (dialog, _, usual) = UsualStand("Short", line: "Narrative.HoldDone");

        // A bar across the middle of the bubble's upper edge, lower than the bubble of a single line reaches.
        var bar = Page.Child("Health").Sized(300f, 40f).With(new KeptInSight { Rank = InSight.Bar });
        // The bar is 40 high and centred 30 below the bubble's top, so it lies from 10 to 50 below
        // it, and the bubble must become more than 50 lower to clear it.
        bar.AnchoredPosition = new Vector2(usual.Center.X, usual.Max.Y - 30f) - Screen.Center;
        Service.Narrative.Play(dialog, () => _ended++);
        Game.Run(1.5f);

        var bubble = Game.WaitFor<NarrativeTextView>();
        var now = bubble.RectNode.ScreenRect;
        // Makes sure that the full bubble would have covered more than half of the bar.
        Assert.True(Hidden(usual, bar.ScreenRect) > 0.5f);
        Assert.Equal(0f, Hidden(now, bar.ScreenRect));
        // As wide as ever, at its place at the foot, and holding its whole line.
        Assert.Equal(usual.Width, now.Width, 1f);
        Assert.Equal(usual.Min.Y, now.Min.Y, 1f);
        Assert.False(bubble.Text.Overflows);
        Assert.Equal(bubble.Text.FontSize, bubble.Text.FittedFontSize);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sir_Pip_is_first_seen_where_his_search_takes_him_and_does_not_hop(bool isCrowded)
    {
        var (dialog, usual, _) = UsualStand("Search");
        var part = Page.Child("Health").Sized(180f, 90f).With(new KeptInSight { Rank = InSight.Bar });
        part.AnchoredPosition = usual.Center - Screen.Center;
        // Bars over the whole screen leave no stance clear, so that every stance is weighed, over several frames.
        for (var x = 0; isCrowded && x < 6; x++)
        {
            // Six columns 180 apart and ten rows 192 apart fill 1080 by 1920, with gaps of only 10
            // and 12 between the bars. When the screen is not crowded, the outer condition is
            // false from the start.
            for (var y = 0; y < 10; y++)
            {
                var bar = Page.Child("Bar").Sized(170f, 180f).With(new KeptInSight { Rank = InSight.Bar });
                bar.AnchoredPosition = new Vector2(90f + 180f * x, 96f + 192f * y) - Screen.Center;
            }
        }

        Service.Narrative.Play(dialog, () => _ended++);
        // The cast is shown and hidden through the CanvasGroup on the parent of its side, so an
        // alpha of zero means that the player sees nothing yet.
        var shade = Game.WaitFor<NarrativeView>().CharacterLeft.Node.Parent!.Get<CanvasGroup>()!;
        var (hidden, seen) = (0, new List<Vector2>());
        for (var frame = 0; frame < 90; frame++)
        {
            Game.Step();
            var side = Game.WaitFor<NarrativeView>().CharacterLeft.RectNode;
            if (shade.Alpha > 0f)
                seen.Add(side.AnchoredPosition);
            else
                hidden++;
        }

        // The cast stays hidden until a second look finds the screen as it was, and then while a search that weighs
        // every stance takes its several frames.
        Assert.InRange(hidden, isCrowded ? 10 : 0, isCrowded ? 40 : 10);
        // Every place seen must equal the last one, so a single frame at another place fails. The
        // limit on hidden frames above leaves at least 50 of the 90 in the list.
        Assert.All(seen, place => Assert.Equal(seen[^1], place));
        // The crowded screen is left out, since no stance there is clear of the bars.
        Assert.True(isCrowded || Hidden(Figure().ScreenRect, part.ScreenRect) < 0.1f);
    }

    [Fact]
    public void The_cast_first_shows_once_what_falls_behind_it_has_landed_and_so_opens_where_it_stays()
    {
        var (dialog, usual, _) = UsualStand("Landing");
        // Loot that falls onto the place where Sir Pip would stand, as the boss's does while its lesson opens.
        var loot = Page.Child("Loot").Sized(180f, 90f).With(new KeptInSight());
        var rest = usual.Center - Screen.Center;
        // The fall takes 20 frames at 40 units each, so it starts 800 above the resting place.
        const int falling = 20;
        loot.AnchoredPosition = rest + new Vector2(0f, 40f * falling);
        Service.Narrative.Play(dialog, () => _ended++);
        var view = Game.WaitFor<NarrativeView>();
        var shade = view.CharacterLeft.Node.Parent!.Get<CanvasGroup>()!;
        var (seen, typedUnseen) = (new List<Vector2>(), 0);
        for (var frame = 1; frame < 90; frame++)
        {
            // Moved before the step, so that each frame sees the new place: at frame 5 the loot is
            // 600 up, and from frame 20 on it lies still.
            loot.AnchoredPosition = rest + new Vector2(0f, 40f * Math.Max(falling - frame, 0));
            Game.Step();
            if (shade.Alpha > 0f)
                seen.Add(view.CharacterLeft.RectNode.AnchoredPosition);
            else if (view.TextView is { IsPlaying: true, Text.VisibleCharacters: > 0 })
                typedUnseen++;
        }

        // Needed because the next check would pass on an empty list, with a cast that never
        // showed.
        Assert.NotEmpty(seen);
        Assert.All(seen, place => Assert.Equal(seen[^1], place));
        Assert.True(Hidden(Figure().ScreenRect, loot.ScreenRect) < 0.1f);
        // The line starts where the player can read it.
        Assert.Equal(0, typedUnseen);
    }

    [Fact]
    public void The_cast_first_shows_clear_of_what_its_first_line_speaks_of_before_the_line_begins()
    {
        const string line = "Narrative.EnemyAttack";
        // The greeting is measured with the same line, so that the bubble has its usual shape for
        // it. The dialog made further down has the same ID but is passed to Play as an object, so
        // no look-up by name decides between them.
        var (_, usual, _) = UsualStand("Ouch", line: line);
        // A monster where Sir Pip would stand, kept in sight only while a line speaks of it, as in the fight.
        var monster = Page.Child("Monster").Sized(300f, 280f);
        monster.AnchoredPosition = usual.Center - Screen.Center;
        // Without IsWatched, the monster matters only through this line, so the cast has to take
        // the coming line into account before it begins.
        monster.Add(new KeptInSight { SpokenOfIn = [line], SeenArea = () => monster.ScreenRect });
        var dialog = Dialog(
            "Ouch",
            new SlideIn
            {
                CharacterLeftVisualNew = Pip,
                Duration = 0.1f,
                AnimSpeed = 0.3f,
            },
            new TextDialog { Speech = [line], AnimSpeed = 0.2f }
        );

        Service.Narrative.Play(dialog, () => _ended++);
        var view = Game.WaitFor<NarrativeView>();
        var seen = new List<Vector2>();
        for (var frame = 0; frame < 90; frame++)
        {
            Game.Step();
            // Places count from the moment the text is no longer held back, which is when the cast
            // has to have settled.
            if (!view.TextView.IsHeld)
                seen.Add(view.CharacterLeft.RectNode.AnchoredPosition);
        }

        // No tap was given, so the line is still the one being spoken and the places were all seen
        // during it.
        Assert.Equal(line, view.SpokenLine);
        Assert.NotEmpty(seen);
        Assert.All(seen, place => Assert.Equal(seen[^1], place));
        Assert.True(Hidden(Figure().ScreenRect, monster.ScreenRect) < 0.1f);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void A_balance_is_needed_most_while_a_line_lights_its_name(string language)
    {
        // Set first, because whether a line lights a currency's name is checked on the texts of
        // both languages.
        Texts.Language = language;
        KeptInSight Balance(CurrencyType currency) =>
            new() { Rank = InSight.Currency, NamedBy = [$"Currency.{currency}.Name"] };

        // A line that lights the name lifts the balance from its own rank to Spoken.
        Assert.Equal(InSight.Spoken, Balance(CurrencyType.Essence).RankWhile("Narrative.FirstShop"));
        Assert.Equal(InSight.Spoken, Balance(CurrencyType.Essence).RankWhile("Narrative.SecondShopDone"));
        Assert.Equal(InSight.Spoken, Balance(CurrencyType.Coins).RankWhile("Narrative.CombinationTokens"));
        // Named by nobody, or in a line that lights other words, it is needed as its rank says.
        Assert.Equal(InSight.Currency, Balance(CurrencyType.Coins).RankWhile("Narrative.FirstShop"));
        // With no line at all, the rank stays as it was set; the bar after it has no names and so
        // keeps its rank during any line.
        Assert.Equal(InSight.Currency, Balance(CurrencyType.Essence).RankWhile(null));
        Assert.Equal(InSight.Bar, new KeptInSight { Rank = InSight.Bar }.RankWhile("Narrative.FirstShop"));
    }

    /// <summary>
    /// A greeting by Sir Pip, with where he and his bubble stand to give it on a clear screen after
    /// <paramref name="seconds"/>: played once and hidden again, so that a test can put something there and play it anew.
    /// </summary>
    private (NarrativeDialogConfig Dialog, Rect Figure, Rect Bubble) UsualStand(
        string id,
        float seconds = 1f,
        string line = Greeting
    )
    {
        var dialog = Dialog(id, new SlideIn { CharacterLeftVisualNew = Pip }, new TextDialog { Speech = [line] });
        Service.Narrative.Play(dialog, () => _ended++);
        Game.Run(seconds);
        // Measured before Hide, while the greeting still stands; the rectangles then serve as the
        // reference for the second playing.
        var stand = (dialog, Figure().ScreenRect, Game.WaitFor<NarrativeTextView>().RectNode.ScreenRect);
        Service.Narrative.Hide();
        return stand;
    }

    /// <summary>The share of <paramref name="part"/> that <paramref name="cover"/> lies over.</summary>
    private static float Hidden(Rect cover, Rect part) =>
        cover.Intersect(part) is { Width: > 0f, Height: > 0f } overlap
            ? overlap.Width * overlap.Height / (part.Width * part.Height)
            : 0f;

    /// <summary>
    /// Measures the one image named as the figure and not the whole portrait. Single throws if
    /// there is none or more than one, so a portrait must hold exactly one. It is looked up anew at
    /// each call, after the cast may have moved.
    /// </summary>
    private RectNode Figure() =>
        Game.WaitFor<NarrativeView>()
            .CharacterLeft.PrefabParent.GetAllInChildren<Image>()
            .Single(image => image.Node.Name == Portraits.FigureName)
            .RectNode;

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Every_line_of_the_dialogs_fits_its_bubble_clear_of_the_continue_mark(string language)
    {
        Texts.Language = language;
        // Collected before the Talk dialog is added below. Distinct avoids measuring a shared line
        // twice.
        var lines = ConfigsData
            .NarrativeGlobalConfig.Dialogs.SelectMany(dialog => dialog.NarrativeSteps.OfType<TextDialog>())
            .SelectMany(step => step.Speech)
            .Distinct()
            .ToList();
        Service.Narrative.Play(
            Dialog("Talk", new SlideIn { CharacterLeftVisualNew = Pip }, new TextDialog { Speech = [Greeting] }),
            () => _ended++
        );
        var bubble = Game.WaitFor<NarrativeTextView>();
        Game.Run(1f);

        var faults = new List<string>();
        var full = bubble.RectNode.Size;
        // The full bubble, and each narrower one as tall as the line needs at its width.
        foreach (var width in (float[])[full.X, .. NarrativeView.NarrowBubbleWidths])
        foreach (var line in lines)
        {
            var isNarrow = width < full.X;
            // A narrow bubble gets its height from the line, with the full height passed along;
            // the full one keeps its own shape and lets the text run beside the mark.
            var (height, isAboveMark) = isNarrow
                ? bubble.ShapeToFit(width, [Texts.Get(line)], full.Y)
                : (full.Y, false);
            bubble.Resize(new Vector2(width, height), isAboveMark);
            // Playing and finishing at once puts the whole line up without waiting for it to be
            // typed.
            bubble.PlayText(Texts.Get(line));
            bubble.FinishText();
            // A frame would have the view take its own shape for the bubble again.
            if (!isNarrow)
                Game.Step();
            // The mark bobs up and down by a few units.
            var mark = bubble.ContinueMark.GetAllInChildren<Image>().Single().RectNode.ScreenRect.Inflate(8f);
            var text = bubble.Text;
            // Shrunken letters count as a fault only in a narrow bubble, whose height was chosen
            // for the line. In the full one the text may shrink, as long as it does not overflow.
            if (text.Overflows)
                faults.Add($"{line} overflows at {width}");
            else if (isNarrow && text.FittedFontSize < text.FontSize)
                faults.Add($"{line} shrinks at {width}");
            for (var i = 0; i < text.CharacterCount; i++)
            {
                // Tested for each letter, since the text's box may pass under the mark where no
                // letter stands. The first hit ends the loop, so a line is reported once for each
                // width.
                if (
                    text.RectNode.LocalAreaOnScreen(text.CharacterRect(i)).Intersect(mark) is
                    { Width: > 0f, Height: > 0f }
                )
                {
                    faults.Add($"{line} runs under the mark at {width}");
                    break;
                }
            }
        }

        // An empty list of lines would leave no faults either, so it must not count as a pass.
        Assert.NotEmpty(lines);
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public void Each_letter_is_typed_where_it_stands_when_the_line_is_complete(string language)
    {
        Texts.Language = language;
        Service.Narrative.Play(
            Dialog("Typed", new SlideIn { CharacterLeftVisualNew = Pip }, new TextDialog { Speech = [Greeting] }),
            () => _ended++
        );
        var bubble = Game.WaitFor<NarrativeTextView>();
        var text = bubble.Text;
        var typing = new List<(int Shown, Rect[] Cells)>();
        Game.RunUntil(() => bubble.IsPlaying);
        // The condition also does the recording: each time it is asked, it notes the cells of the
        // letters shown so far, leaving out the empty and the complete line.
        Game.RunUntil(() =>
        {
            if (bubble.IsPlaying && text.VisibleCharacters is > 0 and var shown && shown < text.CharacterCount)
                typing.Add((shown, Cells(shown)));
            return !bubble.IsPlaying && text.VisibleCharacters >= text.CharacterCount;
        });
        var done = Cells(text.CharacterCount);

        Assert.True(typing.Count > 3);
        // Only a line that wraps can show the fault looked for, a word that starts on one row and
        // jumps to the next as it grows.
        Assert.True(text.LineCount > 1);
        // With five letters out, their cells must equal the first five of the complete line
        // exactly, with no tolerance.
        foreach (var (shown, cells) in typing)
            Assert.Equal(done[..shown], cells);

        Rect[] Cells(int count) => [.. Enumerable.Range(0, count).Select(text.CharacterRect)];
    }

    [Fact]
    public void A_missing_dialog_is_logged_and_ends_at_once()
    {
        Service.Narrative.Play("Nowhere", () => _ended++);

        // A logged error fails a test unless it is expected, so this both checks the message and
        // accounts for it.
        Game.ExpectError("could not find dialog Nowhere");
        // The callback must come even without a dialog, and only once, so that whoever waits for
        // the end is not left waiting.
        Assert.Equal(1, _ended);
    }
}
