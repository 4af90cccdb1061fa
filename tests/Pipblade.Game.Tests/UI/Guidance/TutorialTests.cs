/*
 * Drives lessons over a page with two click areas and reads the outcome from a log of clicks and
 * endings, from the tutorial window and from the current step. Tests build steps with Step, then
 * register and start them by name through Start. Game time has to run before a test looks or taps,
 * since steps are set up and timed as the game runs. Many lessons close with Manual, which keeps
 * them open so that a test can see where they stopped.
 */
using Kind = Pipblade.Game.UI.Guidance.Tutorials.UITutorialInteractionType;

namespace Pipblade.Game.Tests.UI.Guidance;

public sealed class TutorialTests : GuidanceTest
{
    /// <summary>
    /// One shared instance, so tests can use Assert.Same to show that a lesson has reached this
    /// step. It has no time limit here and holds until NotifyManualStepProgress is called.
    /// </summary>
    private static readonly TutorialStep Manual = Step(Kind.WaitForManualStep);

    /// <summary>
    /// Clicks and lesson endings go into the same list, so one comparison checks both what happened
    /// and in which order.
    /// </summary>
    private readonly List<string> _events = [];
    private readonly Button _target;

    public TutorialTests()
    {
        // Stretched over the page, this turns a tap at the screen centre into a probe: "other" is
        // logged only if nothing above swallowed the tap.
        Page.Clickable("Other", () => _events.Add("other")).Stretch();
        _target = Page.Clickable("Target", () => _events.Add("target"))
            .At(200, 300)
            .Sized(200)
            .TutorialTarget(ButtonName.SampleButton);
        // An ending is logged for a displaced lesson too, so "ended" alone does not prove that the
        // lesson was stored as completed.
        Tutorials.OnTutorialCompleted += name => _events.Add($"{name} ended");
    }

    [Fact]
    public void Only_a_tap_into_the_hole_gets_through_and_the_lesson_is_remembered()
    {
        Start("Lesson", Step(Kind.Tap), Manual);
        // A tap on the target does nothing while it cannot be pressed. Moving it afterwards means
        // that the tap which does get through, at the new place, shows that the hole followed the
        // target.
        _target.Interactable = false;
        Game.Run(1f);
        Game.Tap(_target.Node.ScreenPosition);
        _target.At(-200, -300).Interactable = true;
        Game.Tap(Screen.Center);
        Assert.Empty(_events);

        // A second tap at once was meant for the step that has just ended, and lands on nothing until the next is set up.
        Game.Tap(_target.Node.ScreenPosition);
        Game.Tap(Screen.Center);
        Assert.Equal(["target"], _events);

        // By now the manual step is set up and no longer covers the page, so the same centre tap
        // that was swallowed before reaches "Other".
        Game.Run(0.2f);
        Game.Tap(Screen.Center);
        Tutorials.NotifyManualStepProgress();
        Assert.Equal(["target", "other", "Lesson ended"], _events);
        Assert.Null(Service.UI.TryGetWindow<TutorialWindow>());

        // Completion has to outlast the restart: a lesson registered again under the same name
        // must not become the current one.
        Game.Restart();
        Start("Lesson", Manual);
        Assert.NotEqual("Lesson", Tutorials.CurrentTutorialDataConfig?.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_beside_the_hole_makes_the_hand_or_the_light_throb_and_the_lesson_waits_where_it_was(
        bool isPressable
    )
    {
        Start("Lesson", Step(Kind.Tap), Manual);
        // A target that cannot be pressed yet shows no hand: the light round it answers alone.
        _target.Interactable = isPressable;
        Game.Run(1f);
        var window = Service.UI.TryGetWindow<TutorialWindow>() ?? throw new InvalidOperationException();
        Assert.Equal(isPressable, window.Pointing is not null);
        // The hand is hidden when the target cannot be pressed, so inactive nodes are searched as
        // well; its scale is still read below.
        var hand = window
            .Node.GetAllInChildren<CanvasGroup>(includeInactive: true)
            .First(group => group.Node.Name == "Hand");
        var hole = window.Node.GetAllInChildren<InvertedMaskButton>().Single().Node;
        // Taken before the missed tap and compared by reference at the end, which would reveal a
        // lesson that had moved on.
        var step = Tutorials.CurrentTutorialStepData;

        Game.Tap(Screen.Center);
        Game.Step();
        // Where the hand shows, a word as well, which keeps clear of the light and of the hand.
        var note = window
            .Node.GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Key == "Tutorial.MissedTap");
        Assert.Equal(isPressable, note.Node.IsActiveInHierarchy);
        if (isPressable)
        {
            var drawn = note.RectNode.ScreenRect;
            Assert.False(drawn.Overlaps(window.HighlightArea!.Value));
            Assert.False(drawn.Overlaps(HandArt()));
            Assert.True(Screen.Rect.Contains(drawn.Min) && Screen.Rect.Contains(drawn.Max));
        }
        // A throb swells and shrinks back within the second, so a single look at the end would
        // miss it. The peaks are gathered frame by frame, and afterwards both scales must be back
        // at 1.
        var (largest, widest) = (0f, 0f);
        for (var frame = 0; frame < 60; frame++)
        {
            Game.Run(1f / 60f);
            (largest, widest) = (MathF.Max(largest, hand.Node.LocalScale.X), MathF.Max(widest, hole.LocalScale.X));
        }

        if (isPressable)
            Assert.InRange(largest, 1.2f, 1.5f);
        Assert.InRange(widest, 1.1f, 1.25f);
        Assert.Equal((1f, 1f), (MathF.Round(hand.Node.LocalScale.X, 3), MathF.Round(hole.LocalScale.X, 3)));
        Assert.Empty(_events);
        Assert.Same(step, Tutorials.CurrentTutorialStepData);
        // With the 60 frames above, about 2.5 seconds have passed since the tap, by which time the
        // word must be gone.
        Game.Run(1.5f);
        Assert.False(note.Node.IsActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_word_after_a_missed_tap_keeps_off_the_controls_and_bars_beside_the_hand_and_its_light(bool isBar)
    {
        Start("Lesson", Step(Kind.Tap), Manual);
        Game.Run(1f);
        var window = Service.UI.TryGetWindow<TutorialWindow>()!;
        var around = window.HighlightArea!.Value;
        // Joins the light and the hand into one rectangle, so that the rows are placed outside
        // both.
        around = Rect.FromCorners(Vector2.Min(around.Min, HandArt().Min), Vector2.Max(around.Max, HandArt().Max));
        // A row of buttons (or of bars such as the health bar) along each side of the hand and the light, where the
        // word would stand next to them.
        var buttons = new List<RectNode>();
        // Each row is 120 high, so a centre 70 past the edge leaves a gap of 10: with a top edge
        // at 500, the upper row runs from 510 to 630.
        foreach (var y in (float[])[around.Max.Y + 70f, around.Min.Y - 70f])
        {
            var button = isBar
                ? Page.Child("Bar").Sized(700f, 120f).With(new KeptInSight { Rank = InSight.Bar })
                : Page.Button(null, Tone.Red, () => { }).Sized(700f, 120f).RectNode;
            // Anchored positions count from the middle of the page, so the screen centre is
            // subtracted from the wanted screen point.
            button.AnchoredPosition = new Vector2(Screen.Center.X, y) - Screen.Center;
            buttons.Add(button);
        }

        Game.Tap(new Vector2(Screen.Width - 20f, 20f));
        Game.Step();

        // Measures the drawn characters rather than the label's own rectangle, which may be larger
        // than its text. Cells without width are left out so that they cannot stretch the union.
        // Aggregate throws on an empty sequence, so a word with no visible character fails the
        // test.
        var label = window.Node.GetAllInChildren<Label>().Single(label => label.Key == "Tutorial.MissedTap");
        var word = Enumerable
            .Range(0, label.CharacterCount)
            .Select(i => label.RectNode.LocalAreaOnScreen(label.CharacterRect(i)))
            .Where(cell => cell.Width > 0f)
            .Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));
        Assert.All(
            buttons,
            button => Assert.False(word.Overlaps(button.ScreenRect), $"{word} over {button.ScreenRect}")
        );
        Assert.False(word.Overlaps(around));
        Assert.True(Screen.Rect.Contains(word.Min) && Screen.Rect.Contains(word.Max));
    }

    [Fact]
    public void The_hand_keeps_off_a_control_beside_its_target_that_its_usual_place_would_hide()
    {
        // The first lesson only measures where the hand rests with nothing in its way. It is then
        // played to its end, and the second takes another name because a completed one would not
        // start again.
        Start("Lesson", Step(Kind.Tap), Manual);
        Game.Run(1f);
        var usual = HandArt();
        Game.Tap(_target.Node.ScreenPosition);
        Tutorials.NotifyManualStepProgress();

        // A button with no text, which the hand would otherwise rest on.
        var neighbour = Page.Button(null, Tone.Red, () => { }).Sized(160f).RectNode;
        neighbour.AnchoredPosition = usual.Center - Screen.Center;
        Start("Again", Step(Kind.Tap), Manual);
        Game.Run(1f);

        var hand = HandArt();
        var overlap = hand.Intersect(neighbour.ScreenRect);
        // Guards the premise: unless the neighbour really covers the usual place, the check below
        // would prove nothing.
        Assert.True(usual.Intersect(neighbour.ScreenRect) is { Width: > 1f, Height: > 1f });
        // Up to a tenth of the button may be covered, 2560 of its 25600 square units. The sides
        // are tested first because two negative ones, say -60 by -60, would multiply to a positive
        // 3600.
        Assert.True(overlap.Width <= 0f || overlap.Height <= 0f || overlap.Width * overlap.Height < 0.1f * 160f * 160f);
    }

    /// <summary>
    /// Joins the screen rectangles of the images under the hand. It needs an open tutorial window
    /// that is pointing at something, and throws otherwise, so call it only while the hand shows.
    /// </summary>
    private static Rect HandArt() =>
        Service
            .UI.TryGetWindow<TutorialWindow>()!
            .Pointing!.Value.Hand.GetAllInChildren<Image>()
            .Select(image => image.RectNode.ScreenRect)
            .Aggregate((a, b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    [Theory]
    [InlineData(Kind.Delay)]
    [InlineData(Kind.LockUIInput)]
    [InlineData(Kind.Narrative)]
    public void A_displaced_lesson_lets_go_of_the_game_and_cannot_advance_its_successor(Kind waiting)
    {
        // Each waiting kind would end by itself after its one second, the narrative through this
        // dialog. The displaced lesson therefore has something pending that could wrongly advance
        // the next one.
        Dialog("Talk", new Shake { Duration = 1f });
        Start("Low", Step(Kind.PauseGame), Step(waiting), Manual);
        Game.Run(0.3f);
        // The same priority is not enough to displace a running lesson: the game stays paused by
        // "Low". Only the priority of 1 below takes over.
        Start("Equal", Manual);
        Assert.True(Service.GameFlow.IsPaused);

        Lesson("High", priority: 1, Manual);
        Tutorials.StartTutorial("High");
        // Runs past the one second "Low" was waiting for. Had its wait survived, it could push
        // "High" beyond its manual step, and "High ended" would appear in the log.
        Game.Run(2f);
        Game.Tap(Screen.Center);

        Assert.Equal(["Low ended", "other"], _events);
        Assert.Equal(
            ("High", false, false),
            (Tutorials.CurrentTutorialDataConfig?.Name, Service.GameFlow.IsPaused, Tutorials.IsTutorialCompleted("Low"))
        );
    }

    [Theory]
    [InlineData(Kind.Tap, "Tutorial Button SampleButton not found")]
    [InlineData(Kind.Scroll_And_Tap, "Tutorial ScrollRect ShopScrollRect or Button SampleButton not found")]
    [InlineData(Kind.StartNextTutorial, "Next tutorial data is null")]
    [InlineData(Kind.ImageTutorial, "Tutorial image 99 not found")]
    [InlineData(Kind.Delay, "Broken listener")]
    public void A_step_that_cannot_go_on_completes_the_lesson_and_undoes_its_pause(Kind kind, string error)
    {
        // With the target hidden, both tap kinds find no button. The other rows fail on what Step
        // leaves unset or fills with an unmatched value, except Delay, which needs the listener
        // below.
        _target.SetActive(false);
        // Assert.False throws when its condition is true, which makes it a faulty listener. The
        // condition looks at the row, not at the step, so in the Delay row it throws at each step
        // start.
        Tutorials.OnTutorialStepStarted += _ => Assert.False(kind == Kind.Delay, "Broken listener");
        Start("Lesson", Step(Kind.PauseGame), Step(kind), Step(Kind.UnpauseGame));
        Game.Run(0.3f);

        Game.ExpectError(error);
        Assert.Equal((true, false), (Tutorials.IsTutorialCompleted("Lesson"), Service.GameFlow.IsPaused));
        Assert.Equal(["Lesson ended"], _events);
    }

    [Fact]
    public void An_unknown_name_is_only_logged_and_an_empty_lesson_completes()
    {
        Assert.False(Tutorials.CanStartTutorial("Nowhere"));
        // The empty lesson is still running right after its start and its error comes second,
        // although it was started first: the missing step is noticed only once the game runs.
        Start("Empty");
        Tutorials.StartTutorial("Nowhere");
        Assert.True(Tutorials.IsTutorialRunning);
        Game.Run(0.2f);

        Assert.Collection(
            Game.TakeErrors(),
            error => Assert.Contains("Nowhere", error),
            error => Assert.Contains("has no step", error)
        );
        Assert.Equal(["Empty ended"], _events);
    }

    [Fact]
    public void Sir_Pip_speaks_of_a_target_high_on_the_screen_from_the_top_clear_of_it()
    {
        Dialog(
            "Talk",
            new SlideIn { CharacterLeftVisualNew = new Template<RectNode>(Portraits.SirPip) },
            new TextDialog { Speech = ["Narrative.Combinations"] }
        );
        Start("Lesson", Step(Kind.Narrative_And_Highlight), Manual);
        // The target sits above the centre, so the bubble has to share the upper half with it
        // without overlapping.
        Game.Run(1.5f);

        var bubble = Game.WaitFor<NarrativeTextView>().RectNode.ScreenRect;
        Assert.True(_target.Node.ScreenPosition.Y > Screen.Center.Y && bubble.Center.Y > Screen.Center.Y);
        Assert.False(bubble.Intersect(((RectNode)_target.Node).ScreenRect) is { Width: > 0f, Height: > 0f });
    }

    [Fact]
    public void A_highlight_with_a_dialog_advances_once()
    {
        Dialog("Talk", new Shake { Duration = 2f });
        Start("Lesson", Step(Kind.Narrative_And_Highlight), Manual);
        Game.Run(1f);
        // Two things can end this step, the click now and the end of the two-second shake later.
        // If both counted, the second would also end the manual step.
        Game.WaitFor<InvertedMaskButton>().Click();
        Game.Run(2f);

        Assert.Same(Manual, Tutorials.CurrentTutorialStepData);
    }

    [Theory]
    // On the lit target, under the hole, or anywhere else.
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_while_a_highlight_speaks_finishes_the_line_and_only_the_next_ends_the_step(bool onTarget)
    {
        Dialog("Talk", new TextDialog { Speech = ["Narrative.Multiplier"] });
        var spoken = Step(Kind.Narrative_And_Highlight);
        Start("Lesson", spoken, Manual);
        var bubble = Game.WaitFor<NarrativeTextView>();
        // Waits until the line is partly written, so the first tap surely lands in the middle of
        // it.
        Game.RunUntil(() => bubble.IsPlaying && bubble.Text.VisibleCharacters > 2);
        var point = onTarget ? _target.Node.ScreenPosition : new Vector2(Screen.Center.X, 100f);

        Game.Tap(point);
        Game.Run(0.5f);
        Assert.False(bubble.IsPlaying);
        Assert.True(bubble.Text.VisibleCharacters >= bubble.Text.CharacterCount);
        Assert.Same(spoken, Tutorials.CurrentTutorialStepData);

        Game.Tap(point);
        Game.Run(0.5f);
        Assert.Same(Manual, Tutorials.CurrentTutorialStepData);
    }

    [Fact]
    public void A_highlight_whose_dialog_is_missing_moves_on_without_pointing()
    {
        var spoken = new TutorialStep
        {
            UITutorialInteractionType = Kind.Narrative_And_Highlight,
            ButtonName = ButtonName.SampleButton,
            DialogName = "Unwritten",
        };
        Start("Lesson", spoken, Manual);
        Game.Run(1f);

        Game.ExpectError("could not find dialog Unwritten");
        Assert.Same(Manual, Tutorials.CurrentTutorialStepData);
        // Manual alone would not show that the highlight was skipped; the missing point does.
        Assert.Null(Game.WaitFor<TutorialWindow>().HighlightPoint);
    }

    [Fact]
    public void A_chain_stores_each_link_and_a_lock_swallows_taps_while_it_lasts()
    {
        // The lock lasts the one second from Step. The tap after 0.3 seconds falls within it and
        // the one after 1.3 seconds does not, so "other" is logged once.
        var second = Lesson("Second", priority: 0, Step(Kind.LockUIInput), Manual);
        Start(
            "First",
            new TutorialStep { UITutorialInteractionType = Kind.StartNextTutorial, NextTutorialData = second }
        );
        Game.Run(0.3f);
        Game.Tap(Screen.Center);
        Game.Run(1f);
        Game.Tap(Screen.Center);

        Assert.Equal(["First ended", "other"], _events);
        Assert.True(Tutorials.IsTutorialCompleted("First"));
    }

    [Fact]
    public void A_list_can_be_dragged_through_the_cover_until_its_target_is_in_reach()
    {
        var list = Page.ScrollColumn()
            .Sized(600, 800)
            .With(new TutorialScrollRectTarget(ScrollRectTargetName.ShopScrollRect));
        // The filler of 1800 pushes the target below the visible 800, so its hole cannot be
        // pressed at first.
        list.Content.Child().Sized(500, 1800);
        _target.Into(list.Content);
        Start("Lesson", Step(Kind.Scroll_And_Tap));
        Game.Run(1f);
        Assert.False(Game.CanPress(Game.WaitFor<InvertedMaskButton>()));

        // Filler and target make 2000, of which 800 show. Three drags of 400 cover the remaining
        // 1200, and the run afterwards gives the list time to settle.
        for (var i = 0; i < 3; i++)
            Game.Drag(Game.WaitFor<TutorialScrollPassthrough>(), new Vector2(0, 400));
        Game.Run(5f);
        Game.Press("TutorialHole");

        Assert.Equal(["target", "Lesson ended"], _events);
    }

    /// <summary>
    /// Fills the fields for several kinds at once, so a test need only name the kind. Tests that
    /// play "Talk" must register it through Dialog first, and their run times rely on the duration
    /// of one second.
    /// </summary>
    private static TutorialStep Step(Kind kind) =>
        new()
        {
            UITutorialInteractionType = kind,
            ButtonName = ButtonName.SampleButton,
            ScrollRectTargetName = ScrollRectTargetName.ShopScrollRect,
            ImageTutorialName = (ImageTutorialName)99,
            DialogName = "Talk",
            Duration = 1f,
        };

    private static TutorialDataConfig Lesson(string name, int priority, params TutorialStep[] steps)
    {
        var lesson = new TutorialDataConfig
        {
            Name = name,
            Priority = priority,
            TutorialSteps = steps,
        };
        // Lessons are started by name, so the config has to be in this list before StartTutorial
        // is called.
        ConfigsData.Tutorial.TutorialDataConfigs.Add(lesson);
        return lesson;
    }

    private static void Start(string name, params TutorialStep[] steps) =>
        Tutorials.StartTutorial(Lesson(name, 0, steps).Name);
}
