namespace Pipblade.Engine.Tests.UI;

public sealed class PointerTests : CanvasTest
{
    private readonly List<string> _events = [];

    [Fact]
    public void Quick_clicks_are_spread_over_frames_and_keys_last_one_frame()
    {
        Feed.Tap(new Vector2(5));
        Feed.Tap(new Vector2(9));
        Feed.PressKey(Key.R);
        Feed.Type("hi");

        var seen = new List<(FingerPhase?, bool, string)>();
        for (var i = 0; i < 5; i++)
        {
            Step();
            seen.Add((Pointer.Touch?.Phase, Keyboard.WasPressed(Key.R), Keyboard.TypedText));
        }

        Assert.Equal(
            [
                (FingerPhase.Began, true, "hi"),
                (FingerPhase.Ended, false, ""),
                (FingerPhase.Began, false, ""),
                (FingerPhase.Ended, false, ""),
                (null, false, ""),
            ],
            seen
        );
    }

    [Theory]
    [InlineData("usable", "down up click")]
    [InlineData("disabled", "down up")]
    [InlineData("group disabled", "down up")]
    [InlineData("group see-through", "behind")]
    [InlineData("locked", "")]
    [InlineData("clipped away", "behind")]
    [InlineData("under a picture", "down up click")]
    [InlineData("under a modal", "")]
    public void What_a_tap_reaches(string situation, string expected)
    {
        Canvas.Clickable("Behind", () => _events.Add("behind")).Stretch();
        var panel = Canvas.Child().Sized(400);
        var button = Recorded(panel.Clickable("Ok").Sized(200));
        _ = situation switch
        {
            "disabled" => button.With(it => it.Interactable = false),
            "group disabled" => panel.Group().With(it => it.Interactable = false),
            "group see-through" => panel.Group().With(it => it.BlocksInput = false),
            "locked" => panel.With(new InputLock()),
            "clipped away" => panel.Clipped(new Insets(Left: 350)),
            "under a picture" => Canvas.Solid(Color.White),
            "under a modal" => Canvas.Solid(Color.White).Blocking(),
            _ => (SceneObject)button,
        };

        Assert.Equal(
            expected.EndsWith("click", StringComparison.Ordinal),
            ReachableControl.FindAll().Any(it => it.Control == button)
        );
        Tap(Screen.Center);

        Assert.Equal(expected, string.Join(' ', _events));
    }

    [Fact]
    public void Overlays_come_first_then_sorting_orders_then_later_siblings()
    {
        var overlay = NewCanvas(CanvasMode.Overlay, order: -5).Child().Stretch().Blocking();
        var lifted = Canvas.Child().Stretch().SortedAt(2).Blocking();
        var popup = NewCanvas(CanvasMode.Camera, order: 1).Child().Stretch().Blocking();
        var (early, late) = (Canvas.Child().Stretch().Blocking(), Canvas.Child().Stretch().Blocking());

        Assert.Equal([overlay, lifted, popup, late, early], PointerDispatcher.HitAll(new Vector2(1, 1919)));
    }

    [Fact]
    public void What_the_pointer_reaches_follows_an_ancestor_that_moves_turns_or_scales()
    {
        var outer = Canvas.Child().Sized(800);
        var target = outer.Child().Sized(400).Turned(30).Child().Sized(100, 40).At(100, 0).Blocking();
        Vector2 Seen(float x, float y) => Canvas.WorldToScreen(target.ToWorld(new Vector3(x, y, 0)));

        Action[] changes =
        [
            () => { },
            () => outer.LocalPosition += new Vector3(200, 0, 0),
            () => outer.LocalRotation = Quaternion.Euler(0, 0, 45),
            () => outer.LocalScale = new Vector3(0.5f),
            () => outer.LocalScale = new Vector3(0, 0, 1),
            () => outer.LocalScale = Vector3.One,
        ];
        var before = Vector2.Zero;
        for (var i = 0; i < changes.Length; i++)
        {
            changes[i]();
            var isFlat = outer.LocalScale.X == 0;
            // Near a corner, and inside the turned rectangle's bounds on the screen but outside the rectangle.
            Assert.Equal(isFlat ? [] : [target], PointerDispatcher.HitAll(Seen(45, 15)));
            Assert.Empty(PointerDispatcher.HitAll(Seen(0, 30)));
            Assert.True(i == 0 || PointerDispatcher.HitAll(before) is [], $"still reached after change {i}");
            before = Seen(0, 0);
        }
    }

    [Fact]
    public void A_release_elsewhere_ends_the_press_and_the_hover_without_a_click()
    {
        var button = Recorded(Canvas.Clickable("Ok").Sized(200));
        Feed.Move(Screen.Center);
        Step();
        Assert.True(button.IsHovered);

        Drag(Screen.Center, new Vector2(400, 0));

        Assert.Equal(["down", "up"], _events);
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_leaves_no_press_stuck()
    {
        var button = Recorded(Canvas.Clickable("Ok").Sized(200));
        button.Pressed += () => throw new InvalidOperationException("Broken");

        Tap(Screen.Center);

        Assert.Single(TakeErrors());
        Assert.Equal(["down", "up", "click"], _events);
    }

    [Fact]
    public void Reachable_controls_come_with_points_that_really_reach_them()
    {
        Canvas.Clickable("Backdrop", () => _events.Add("Backdrop")).Stretch();
        var panel = Canvas.Child().Sized(1000, 1800).Blocking();
        panel.Clickable("HalfCovered", () => _events.Add("HalfCovered")).Sized(400).Turned(30);
        panel.Clickable("Front", () => _events.Add("Front")).Sized(200, 900);
        panel.Clickable("Invisible").At(0, 700).Sized(100).Group().Alpha = 0;
        panel.Clickable("OffScreen").At(2000, 0).Sized(100);

        foreach (var control in ReachableControl.FindAll())
            Tap(control.Point);

        Assert.Equal(["Front", "HalfCovered", "Backdrop"], _events);
    }

    [Fact]
    public void A_look_taken_while_another_is_under_way_leaves_that_one_as_it_was()
    {
        var under = Canvas.Clickable("Under").Sized(200);
        var cover = Canvas.Clickable("Cover").Stretch();
        List<RectNode>? behind = null;

        // The inner look lifts the cover out of its own map; the outer one must still see the cover in front.
        var front = ReachableControl.FindFirst(node =>
        {
            behind ??= ReachableControl.FindBehind(cover.Node);
            return true;
        });

        Assert.Equal(cover.Node, front?.Node);
        Assert.Contains(under.Node, behind!);
        Assert.Equal(["Cover"], ReachableControl.FindAll().Select(control => control.Node.Name));
    }

    [Fact]
    public void A_dimmer_lets_the_pointer_through_its_hole_only()
    {
        Canvas.Clickable("Behind", () => _events.Add("behind")).Stretch();
        var dimmer = Canvas.Child<Dimmer>().Stretch();
        dimmer.Hole = dimmer.Child().At(200, 0).Sized(100);

        Tap(Screen.Center);
        Assert.Empty(_events);
        Tap(Screen.Center + new Vector2(200, 0));
        Assert.Single(_events);
    }

    [Fact]
    public void A_dimmer_leaves_its_hole_and_lit_areas_clear_to_the_eye_and_covers_the_rest()
    {
        var dimmer = BlackDimmer();
        dimmer.Hole = dimmer.Child().At(250, 0).Sized(150);
        dimmer.Lit.Add(dimmer.Child().At(-250, 0).Sized(150));
        dimmer.Lit.Add(dimmer.Child().At(-250, 120).Sized(150));
        Assert.Equal(
            [false, false, false, true, true, true],
            Covered(dimmer, new(250, 0), new(-250, 0), new(-250, 150), new(0, 0), new(0, 700), new(0, -700))
        );

        // Only the hole lets the pointer through; what is lit beside it still catches taps.
        Assert.False(dimmer.IsSolidAt(new Vector2(250, 0)));
        Assert.True(dimmer.IsSolidAt(new Vector2(-250, 0)));
    }

    [Fact]
    public void Lit_areas_close_to_the_hole_or_to_each_other_do_not_shade_one_another()
    {
        var dimmer = BlackDimmer();
        dimmer.Hole = dimmer.Child().At(250, 0).Sized(150);
        dimmer.Lit.Add(dimmer.Child().At(410, 0).Sized(150));
        dimmer.Lit.Add(dimmer.Child().At(-250, 0).Sized(150));
        dimmer.Lit.Add(dimmer.Child().At(-250, 120).Sized(150));

        // The edges of the hole and of the lit area beside it, and of the two lit areas that overlap.
        Assert.Equal(
            [false, false, false, false, false, true],
            Covered(dimmer, new(320, 0), new(340, 0), new(-250, 35), new(-250, 85), new(-320, 70), new(0, 0))
        );
    }

    [Fact]
    public void A_holes_soft_band_stops_at_the_edge_that_bounds_it_and_never_cuts_the_hole()
    {
        var dimmer = BlackDimmer();
        // The hole reaches 5 units past the bound's upper edge, at y = 80; a hole outside the bound keeps its band.
        dimmer.Hole = dimmer.Child().At(0, 10).Sized(150);
        dimmer.Lit.Add(dimmer.Child().At(0, 400).Sized(100));
        // A lit area inside the bound, reaching past it as the hole does.
        dimmer.Lit.Add(dimmer.Child().At(250, 10).Sized(150));
        dimmer.SoftWithin = Rect.FromCorners(new Vector2(-300, -300), new Vector2(400, 80));
        var shade = DrawnShade(dimmer);

        // Within the hole, also past the bound, nothing; beside it inside the bound the band fades in as ever; past the
        // bound, beside the hole and the lit area, the cover is whole at once.
        Assert.True(shade(new Vector2(0, 83)) < 0.01f, "in the hole");
        Assert.InRange(shade(new Vector2(-86, 0)), 0.3f, 0.7f);
        Assert.InRange(shade(new Vector2(0, 92)), 0.9f, 1.01f);
        Assert.InRange(shade(new Vector2(250, 92)), 0.9f, 1.01f);
        Assert.InRange(shade(new Vector2(0, 400 - 50 - 11)), 0.3f, 0.7f);

        // A bound that spares the hole lets its band fade past the edge, and still stops the lit area's.
        dimmer.BoundsHole = false;
        shade = DrawnShade(dimmer);
        Assert.InRange(shade(new Vector2(0, 92)), 0.05f, 0.7f);
        Assert.InRange(shade(new Vector2(250, 92)), 0.9f, 1.01f);
    }

    [Fact]
    public void The_shade_round_lit_areas_follows_them_when_they_move_or_change()
    {
        var dimmer = BlackDimmer();
        dimmer.Hole = dimmer.Child().At(250, 0).Sized(150);
        var lit = dimmer.Child().At(-250, 0).Sized(150);
        dimmer.Lit.Add(lit);
        Assert.Equal([false, true], Covered(dimmer, new(-250, 0), new(-250, 400)));

        lit.At(-250, 400);
        Assert.Equal([true, false], Covered(dimmer, new(-250, 0), new(-250, 400)));

        lit.Sized(150, 600);
        Assert.Equal([false, false, true], Covered(dimmer, new(-250, 200), new(-250, 600), new(-250, -200)));

        dimmer.Lit.Add(dimmer.Child().At(-250, -500).Sized(150));
        Assert.Equal([false, true], Covered(dimmer, new(-250, -500), new(-250, -200)));

        // Bounding the soft band lays the shade out anew: past the bound the band is covered whole.
        var band = new Vector2(-250, -500 - 75 - 11);
        Assert.InRange(DrawnShade(dimmer)(band), 0.05f, 0.95f);
        dimmer.SoftWithin = Rect.FromCorners(new Vector2(-400, -580), new Vector2(400, 800));
        Assert.True(DrawnShade(dimmer)(band) > 0.9f);
    }

    [Fact]
    public void Lit_areas_fade_in_over_their_own_band_while_the_hole_keeps_its_soft_one()
    {
        var dimmer = BlackDimmer();
        (dimmer.Roundness, dimmer.LitRoundness, dimmer.LitSoftness) = (0.75f, 0.75f, 12f);
        dimmer.Hole = dimmer.Child().At(250, 0).Sized(200);
        dimmer.Lit.Add(dimmer.Child().At(-250, 0).Sized(200));
        var shade = DrawnShade(dimmer);

        // 20 units out from each one's side: the hole's band of 40 is half way in, the lit area's of 12 is whole.
        Assert.InRange(shade(new Vector2(250 + 100 + 20, 0)), 0.3f, 0.7f);
        Assert.InRange(shade(new Vector2(-250 - 100 - 20, 0)), 0.95f, 1.01f);
        Assert.InRange(shade(new Vector2(-250 - 100 - 6, 0)), 0.3f, 0.7f);

        // Without a band of their own, lit areas fade in as the hole does.
        dimmer.LitSoftness = null;
        Assert.InRange(DrawnShade(dimmer)(new Vector2(-250 - 100 - 20, 0)), 0.3f, 0.7f);
    }

    /// <summary>A dimmer over the whole canvas, black, so that its cover reads straight off its alpha.</summary>
    private Dimmer BlackDimmer()
    {
        var dimmer = Canvas.Child<Dimmer>().Stretch();
        dimmer.Color = Color.Black;
        return dimmer;
    }

    /// <summary>Whether the dimmer, drawn, lays any of its cover on each of these points of its own.</summary>
    private static bool[] Covered(Dimmer dimmer, params Vector2[] points)
    {
        var shade = DrawnShade(dimmer);
        return [.. points.Select(point => shade(point) > 0.02f)];
    }

    [Theory]
    [InlineData(-250f, 150f, 0f)] // side by side, edges touching
    [InlineData(-250f, 120f, 0f)] // overlapping
    [InlineData(-250f, 170f, 0f)] // a gap narrower than the soft band
    [InlineData(-250f, 0f, 250f)] // one over the other, overlapping
    [InlineData(-400f, 500f, 0f)] // far apart
    public void Lit_areas_join_under_one_shade_without_a_seam_or_a_double_cover(float x, float apartX, float apartY)
    {
        var dimmer = BlackDimmer();
        var first = new Vector2(x, 0);
        var second = first + new Vector2(apartX, apartY);
        dimmer.Hole = dimmer.Child().At(first.X, first.Y).Sized(150);
        dimmer.Lit.Add(dimmer.Child().At(second.X, second.Y).Sized(150));
        dimmer.Lit.Add(dimmer.Child().At(300, -600).Sized(120, 80));
        var shade = DrawnShade(dimmer);

        // Within each lit area and anywhere between two that touch or overlap, nothing of the cover lies.
        var joined = MathF.Max(MathF.Abs(apartX), MathF.Abs(apartY)) <= 150f;
        for (var t = 0f; t <= 1f; t += 0.05f)
        {
            var between = Vector2.Lerp(first, second, t);
            var cover = shade(between);
            if (joined || MathF.Min(t, 1f - t) * Vector2.Distance(first, second) < 65f)
                Assert.True(cover < 0.01f, $"{cover} at {between}");
        }

        // Far from the lit areas the cover is whole; midway between two apart it fades from the nearer edge alone.
        Assert.InRange(shade(new Vector2(0, 700)), 0.99f, 1.01f);
        var gap = MathF.Max(MathF.Abs(apartX), MathF.Abs(apartY)) - 150f;
        var midway = Math.Clamp(gap / 2f / dimmer.Softness, 0f, 1f);
        Assert.InRange(shade(Vector2.Lerp(first, second, 0.5f)), midway - 0.03f, midway + 0.03f);

        // Nowhere round them is it laid twice, and it fades in without a step: walked 1.3 units at a time across
        // the areas and the band round them, it never changes by more than the band's slope allows.
        var slope = 1.3f / dimmer.Softness;
        var (low, high) = (
            Vector2.Min(first, second) - new Vector2(130),
            Vector2.Max(first, second) + new Vector2(130)
        );
        for (var y = low.Y + 0.37f; y < high.Y; y += 7.9f)
        {
            var previous = shade(new Vector2(low.X, y));
            for (var across = low.X + 1.3f; across < high.X; across += 1.3f)
            {
                var cover = shade(new Vector2(across, y));
                Assert.True(cover <= 1.01f, $"laid twice ({cover}) at {across}, {y}");
                Assert.True(MathF.Abs(cover - previous) <= slope * 1.6f + 0.01f, $"a step at {across}, {y}");
                previous = cover;
            }
        }
    }

    [Theory]
    [InlineData(false)] // alone, drawn round its rim
    [InlineData(true)] // beside a second hole, laid out with it
    public void A_round_hole_is_lit_as_a_circle_fitted_to_it_with_a_band_as_soft_as_it_is_large(bool isBeside)
    {
        var dimmer = BlackDimmer();
        (dimmer.Roundness, dimmer.LitRoundness) = (1f, 1f);
        dimmer.Hole = dimmer.Child().At(0, 0).Sized(200);
        if (isBeside)
            dimmer.Lit.Add(dimmer.Child().At(0, -600).Sized(100));
        var shade = DrawnShade(dimmer);

        // Clear within the circle, shaded in the square's corners, which a rounded rectangle would leave clear.
        Assert.True(shade(new Vector2(60, 60)) < 0.01f);
        Assert.True(shade(new Vector2(95, 95)) > 0.2f, $"{shade(new Vector2(95, 95))} in the corner");
        // The band is a fifth of the hole wide, not the few units round a button: halfway across it, half the cover.
        Assert.InRange(shade(new Vector2(100 + 20, 0)), 0.4f, 0.6f);
        Assert.InRange(shade(new Vector2(0, 100 + 48)), 0.99f, 1.01f);
    }

    [Fact]
    public void Round_holes_that_overlap_merge_in_one_smooth_outline_without_a_crease_or_a_step()
    {
        var dimmer = BlackDimmer();
        (dimmer.Roundness, dimmer.LitRoundness) = (1f, 1f);
        dimmer.Hole = dimmer.Child().At(-80, 0).Sized(200);
        dimmer.Lit.Add(dimmer.Child().At(80, 0).Sized(200));
        var shade = DrawnShade(dimmer);
        var merged = new Vector2(0, 72);

        // Where the two circles' outlines cross, just outside both, the merge fills in the notch between them.
        var (outsideBoth, alone) = (shade(merged), MathF.Sqrt(80 * 80 + 72 * 72) - 100f);
        Assert.True(alone > 0f);
        Assert.True(outsideBoth < alone / 40f - 0.05f, $"{outsideBoth} in the notch, {alone / 40f} for one circle");

        // Walked across, it never jumps: neither a seam where the holes meet nor a step at the edge of the bands.
        for (var y = -170f; y <= 170f; y += 9.7f)
        {
            var previous = shade(new Vector2(-260, y));
            for (var x = -260f + 1.3f; x <= 260f; x += 1.3f)
            {
                var cover = shade(new Vector2(x, y));
                Assert.True(cover <= 1.01f, $"laid twice ({cover}) at {x}, {y}");
                Assert.True(MathF.Abs(cover - previous) <= 1.3f / 40f * 1.6f + 0.01f, $"a step at {x}, {y}");
                previous = cover;
            }
        }
    }

    /// <summary>How much of a dimmer's cover is drawn at each of its points, adding up all that is drawn there.</summary>
    private static Func<Vector2, float> DrawnShade(Dimmer dimmer)
    {
        var list = new DrawList(new TextureCache());
        new SceneComposer(list).Compose(1f);
        var triangles = new List<(BatchVertex A, BatchVertex B, BatchVertex C)>();
        foreach (var batch in list.Batches)
        {
            for (var i = batch.FirstVertex; i + 2 < batch.FirstVertex + batch.VertexCount; i += 3)
                triangles.Add((list.Vertices[i], list.Vertices[i + 1], list.Vertices[i + 2]));
        }

        // The cover fills the whole canvas, so its corners give the way from the dimmer's units to the drawn ones.
        var drawn = triangles.SelectMany(triangle => new[] { Flat(triangle.A), Flat(triangle.B), Flat(triangle.C) });
        var (low, high) = (
            drawn.Aggregate(new Vector2(float.MaxValue), Vector2.Min),
            drawn.Aggregate(new Vector2(float.MinValue), Vector2.Max)
        );
        var area = dimmer.RectNode.Rect;
        return local =>
        {
            var point = low + (local - area.Min) / area.Size * (high - low);
            var total = 0f;
            foreach (var (a, b, c) in triangles)
            {
                var (pa, pb, pc) = (Flat(a), Flat(b), Flat(c));
                var whole = Side(pa, pb, pc);
                if (MathF.Abs(whole) < 1e-9f)
                    continue;
                var (wa, wb, wc) = (
                    Side(point, pb, pc) / whole,
                    Side(point, pc, pa) / whole,
                    Side(point, pa, pb) / whole
                );
                if (wa < 0f || wb < 0f || wc < 0f)
                    continue;
                total += (wa * (a.Color >> 24) + wb * (b.Color >> 24) + wc * (c.Color >> 24)) / 255f;
            }

            return total;
        };

        static Vector2 Flat(BatchVertex vertex) =>
            new Vector2(vertex.Position.X, vertex.Position.Y) / vertex.Position.W;

        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
    }

    [Fact]
    public void Toggles_and_sliders_report_what_the_player_set()
    {
        var toggle = Canvas.Child<Toggle>().At(0, 300).Sized(100);
        var slider = Canvas.Child<Slider>().Sized(400, 100);
        (slider.Max, slider.WholeNumbers, slider.Fill) = (10, true, slider.Child().Stretch());
        toggle.Changed += isOn => _events.Add($"{isOn}");
        slider.Changed += value => _events.Add($"{value}");

        Tap(toggle.Node.ScreenPosition);
        toggle.SetSilently(false);
        Drag(Screen.Center, new Vector2(900, 0), frames: 1);

        Assert.Equal(["True", "5", "10"], _events);
        Assert.Equal(400, slider.Fill.Size.X);
    }

    private Button Recorded(Button button)
    {
        button.Pressed += () => _events.Add("down");
        button.Released += () => _events.Add("up");
        button.Clicked += () => _events.Add("click");
        return button;
    }
}
