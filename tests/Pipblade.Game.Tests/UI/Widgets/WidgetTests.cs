/*
 * Checks single widgets, visual effects and text helpers by what they end up showing: active
 * nodes, pictures, bar values, labels and materials. Tests that need services, input or the
 * passing of frames start the game first, build the widget by hand, then press, drag or let game
 * time run before they look. Tests of plain calculations, such as the percentage label, the health
 * ticks and the grouping of digits, start no game and call the code directly.
 */
namespace Pipblade.Game.Tests.UI.Widgets;

public sealed class WidgetTests : GameTest
{
    /// <summary>
    /// Asked of the UI service at each use, so a test must start the game before it touches this.
    /// </summary>
    private static Canvas Canvas => Service.UI.GetCanvas(WindowGroup.Overlay);

    [Fact]
    public void A_tab_whose_feature_is_off_is_dropped_and_the_rest_still_pair_up()
    {
        // The switch has to be set before the start, so that the feature is already off when the
        // tabs are initialised.
        Game.With(new FavouriteCharmsRemoteConfig { IsEnabled = false }).Start();
        var manager = Composing.Root<TabsManager>().Stretch();
        var bar = manager.Row().Sized(900f, 112f);
        // The hidden button and the page marked as a charms tab both stand at index 1. Once they
        // are out, button 0 must still open page 0 and button 2 page 2; a pairing that slipped by
        // one would light the wrong page below.
        ObjectSwapTabButton[] tabs = [bar.Tab("Common.Yes"), bar.Tab("Common.Ok").Hidden(), bar.Tab("Common.No")];
        TabView[] views = [manager.Child<TabView>(), manager.Child<CharmsPage>(), manager.Child<TabView>()];

        manager.Into(Canvas).Init(0);
        Assert.Equal([true, false, false], views.Select(view => view.Node.IsActive));

        Game.Press(tabs[2]);
        Assert.Equal([false, false, true], views.Select(view => view.Node.IsActive));
        // A button with no selected object counts as unselected, so the dropped tab may have none.
        Assert.Equal([false, false, true], tabs.Select(tab => tab.SelectedObject?.IsActive == true));
    }

    [Fact]
    public void A_setting_toggle_starts_from_its_service_and_writes_to_it()
    {
        Game.Start();
        // Set before the toggle is built, so the off picture can only come from reading the
        // service.
        Service.Audio.SoundsEnabled = false;
        var toggle = Canvas.IconToggle<SoundToggleButton>("Sound", "SoundOff");
        Game.Step();
        Assert.Same(toggle.ToggleOffSprite, toggle.Icon.Picture);

        Game.Press(toggle);

        Assert.True(Service.Audio.SoundsEnabled);
        Assert.Same(toggle.ToggleOnSprite, toggle.Icon.Picture);
    }

    /// <summary>
    /// Each row presses one toggle and expects both settings. Sound starts on and haptics off: the
    /// first row turns sound off and leaves (false, false), the second turns haptics on and leaves
    /// (true, true).
    /// </summary>
    [Theory]
    [InlineData(typeof(SoundToggleButton), false, false)]
    [InlineData(typeof(HapticToggleButton), true, true)]
    public void A_setting_is_kept_when_the_game_is_closed_straight_away(Type kind, bool hasSound, bool hasHaptics)
    {
        Game.StartInLobby();
        Game.Press("Settings");
        Game.Press(
            Game.WaitFor<SettingsWindowSimple>().Node.GetAllInChildren<ToggleButton>().Single(kind.IsInstanceOfType)
        );

        // The test lets no time pass after the press, so a setting that was only saved some time
        // later would be lost here.
        Game.Restart();

        Assert.Equal((hasSound, hasHaptics), (Service.Audio.SoundsEnabled, Service.Feedbacks.HapticEnabled));
    }

    /// <summary>
    /// Rising from 0 to 1, the bar rests a little above 0.95 and does not reach 1. Falling from 1
    /// to 0, it moves by 0.05 once, to 0.95, and is still there after 120 frames.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.95f, 0.96f)]
    [InlineData(1f, 0f, 0.949f, 0.951f)]
    public void A_glide_stops_just_short_when_rising_and_after_one_step_when_falling(
        float from,
        float to,
        float low,
        float high
    )
    {
        Game.Start();
        var gauge = Canvas.Bar();
        var bar = gauge.AsProgressBar<InstantProgressBar>();
        bar.Init(from);

        bar.UpdateLerpProgressTo(to).Forget();
        Game.Step(120);

        Assert.InRange(gauge.Value, low, high);
    }

    /// <summary>
    /// The view value is initial + progress * (1 - initial): 0.2 + 0.5 * 0.8 = 0.6, hence 60%. In
    /// the first row 62.5 lies halfway and goes to the even 62, where rounding away from zero would
    /// give 63.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.625f, "62%")]
    [InlineData(0.2f, 0.5f, "60%")]
    public void Progress_is_mapped_to_the_view_range_and_rounded_to_even(float initial, float progress, string expected)
    {
        var updater = new TextProgressViewUpdater { Label = new Label(), InitialViewValue = initial };

        updater.UpdateView(progress);

        Assert.Equal(expected, updater.Label.Text);
    }

    [Theory]
    [InlineData(450, 1.28f)]
    [InlineData(50, 0.32f)]
    public void Health_ticks_span_the_bar_whatever_the_health(int hp, float width)
    {
        var ticks = new Node("Ticks").Add<EntityHealthViewSeparator>();

        ticks.SetHp(hp);

        Assert.Equal(width, ticks.CurrentWidth, 1e-4f);
        // The drawn width differs with the health, and the scale of the node makes up for it:
        // their product must come to the target width in both rows.
        Assert.Equal(ticks.TargetWidth, ticks.DrawnWidth * ticks.Node.LocalScale.X, 1e-4f);
    }

    [Fact]
    public void Animation_steps_follow_each_other_while_completion_waits_for_only_one()
    {
        Game.Start();
        var completions = 0;
        var animation = new UIAnimation
        {
            Duration = 0.5f,
            Animations = [new(AnimationType.Scale, 0f, 2f), new(AnimationType.Fade, 1f, 0f)],
        };
        animation.Completed += () => completions++;
        // Nothing here calls Play for the first run, so the animation has to start by itself once
        // it is on the image.
        var image = Canvas.Solid(Color.White).With(animation);

        Game.Run(0.6f);
        Assert.Equal((2f, 1), (image.Node.LocalScale.X, completions));
        // At 0.6 seconds the scale has had its 0.5 and the fade only 0.1 of its own, which would
        // be an alpha of 0.8 if even. The wide range leaves room for easing, but fails if both
        // steps ran together (0) or the fade had not begun (1).
        Assert.InRange(image.Alpha, 0.4f, 0.9f);

        animation.Play();
        Game.Run(0.2f);
        // Switched off 0.2 seconds into the second scale step. The scale must freeze there, and
        // the count stay at 1, as an interrupted run does not complete.
        image.SetActive(false);
        var stoppedAt = image.Node.LocalScale;
        Game.Run(1f);
        Assert.Equal((stoppedAt, 1), (image.Node.LocalScale, completions));
    }

    [Fact]
    public void A_timed_node_switches_off_or_reports_that_it_never_could()
    {
        Game.Start();
        var (kept, doomed) = (Canvas.Child<TimerDeactive>(), Canvas.Child<TimerDeactive>());

        // Destroyed while its timer still runs, so its wait ends in one logged line. The 1.1
        // seconds that follow are enough for the other timer to run out.
        doomed.Node.Destroy();
        Game.Run(1.1f);

        Assert.False(kept.Node.IsActive);
        Assert.Single(Game.Infos, line => line.StartsWith("Deactive was cancelled", StringComparison.Ordinal));
    }

    [Fact]
    public void An_overlay_coat_is_fitted_to_the_mesh_replaced_and_never_doubled()
    {
        Game.Start();
        var node = new Node("Charm");
        // A centred quad of 2 by 4 reaches from (-1, -2) to (1, 2), the bounds expected below. The
        // empty slot must be gone afterwards, leaving two materials and not three.
        var mesh = node.Add(new MeshRenderer { Mesh = Mesh.Quad(new Vector2(2f, 4f)), Materials = [new(), null] });
        var glow = new Material { Name = "Glow", Shader = SurfaceShader.Overlay };
        node.Add(new OverlayFX { TargetRenderer = mesh, OverlayMaterial = glow });

        // Off and on again before the first look, so a coat added anew at each activation would
        // show up as a third material.
        node.Spawn().SetActive(false);
        node.SetActive(true);

        Assert.Equal(["", "Glow (Runtime)"], mesh.Materials.Select(material => material?.Name));
        Assert.Equal(new Vector4(-1f, -2f, 0f, 0f), mesh.Materials[1]!.GetVector("_LocalBoundsMinimum"));
        Assert.Equal(new Vector4(1f, 2f, 0f, 0f), mesh.Materials[1]!.GetVector("_LocalBoundsMaximum"));
        // The bounds belong to one mesh, so they go on the runtime copy and the shared material
        // stays as it was.
        Assert.Empty(glow.Vectors);

        // With the coat taken away by hand, the next activation has to notice and put it back.
        mesh.Materials.RemoveAt(1);
        node.SetActive(false);
        node.SetActive(true);
        Assert.Equal(2, mesh.Materials.Count);
    }

    [Theory]
    [InlineData(-30f, "_GRADIENT_AXIS_Y _UV_DIRECTION_X", false)]
    [InlineData(90f, "_GRADIENT_AXIS_Y _UV_DIRECTION_X", false)]
    [InlineData(180f, "_GRADIENT_AXIS_X _UV_DIRECTION_Y", false)]
    [InlineData(270f, "_GRADIENT_AXIS_Z _UV_DIRECTION_Z", true)]
    public void An_overlay_coat_takes_its_axes_from_the_way_the_mesh_faces(float angle, string keywords, bool flattens)
    {
        Game.Start();
        var glow = new Material { Name = "Glow", Shader = SurfaceShader.Overlay };
        glow.EnableKeyword("_GRADIENT_AXIS_X");
        glow.EnableKeyword("_UV_DIRECTION_Y");
        // The first orbit meets both conditions for being changed. The second has a range on Z and
        // the third is switched off, so the X of 30 must survive in both at every angle.
        ParticleEmitter[] emitters =
        [
            Orbiting(enabled: true, 30f, 60f, 10f),
            Orbiting(enabled: true, 30f, 30f, new ParticleValue(0f, 90f)),
            Orbiting(enabled: false, 30f, 30f, 30f),
        ];

        var node = new Node("Charm");
        var mesh = node.Add(new MeshRenderer { Mesh = Mesh.Quad(Vector2.One) });
        node.Add(
            new OverlayFX
            {
                TargetRenderer = mesh,
                OverlayMaterial = glow,
                RendererTrueForward = new Vector3(angle, 0f, 0f),
                ParticleSystems = [.. emitters],
            }
        );
        node.Spawn();

        Assert.Equal(keywords, string.Join(' ', mesh.Materials[1]!.EnabledKeywords));
        Assert.Equal("_GRADIENT_AXIS_X _UV_DIRECTION_Y", string.Join(' ', glow.EnabledKeywords));
        // Only an orbit of three constants on a module that is on is put wholly about the axis that faces the viewer.
        var first = emitters[0].VelocityOverLifetime;
        Assert.Equal(
            flattens ? (0f, 0f, 60f) : (30f, 60f, 10f),
            (first.OrbitalX.Max, first.OrbitalY.Max, first.OrbitalZ.Max)
        );
        Assert.Equal([30f, 30f], emitters[1..].Select(emitter => emitter.VelocityOverLifetime.OrbitalX.Max));
    }

    [Fact]
    public void A_list_without_a_threshold_follows_the_smallest_drag()
    {
        Game.Start();
        var list = Canvas.Scroll<ThresholdedScrollRect>(Axis.Vertical).Sized(500f);
        // The content has to be taller than the 500 of the view, or there would be nothing to
        // scroll.
        list.Content.Tall(2000f);
        Game.Step();

        Game.Drag(list, new Vector2(0f, 12f));

        Assert.True(list.Content.AnchoredPosition.Y > 5f);
    }

    [Fact]
    public void Every_kind_of_number_and_every_rarity_has_its_look()
    {
        Game.Start();
        var colors = ConfigsData.ColorsConfig;

        // A type without data gives an empty label, whose lack of an icon makes Single throw. A
        // text with two icons fails as well.
        Assert.All(
            Enum.GetValues<TextColorType>(),
            type => Theme.Icon(new Label { Text = colors.GetTextColorsData(type)?.TextSpriteId ?? "" }.Icons.Single())
        );
        Assert.All(Enum.GetValues<CurrencyType>(), currency => Theme.Icon(currency));
        Assert.Equal(
            [ItemRarity.None],
            Enum.GetValues<ItemRarity>().Where(rarity => colors.GetRarityColor(rarity) == Color.White)
        );
    }

    /// <summary>
    /// Groups of three are counted from the right and the sign stays in front without a space of
    /// its own.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-1234567, "-1 234 567")]
    public void Numbers_are_grouped_with_spaces(long number, string expected) =>
        Assert.Equal(expected, NumberFormatter.FormatWithSpaces(number));

    private static ParticleEmitter Orbiting(bool enabled, ParticleValue x, ParticleValue y, ParticleValue z)
    {
        // The picture is empty because only the orbit values are looked at.
        var picture = new Picture("Dot", """<svg viewBox="0 0 8 8"/>""");
        var emitter = new ParticleEffect { Layers = [new() { Picture = picture }] }.Instantiate();
        var orbit = emitter.VelocityOverLifetime;
        (orbit.Enabled, orbit.OrbitalX, orbit.OrbitalY, orbit.OrbitalZ) = (enabled, x, y, z);
        return emitter;
    }

    /// <summary>
    /// The interface is what ties this page to the feature switch; the two plain pages lack it and
    /// stay.
    /// </summary>
    private sealed class CharmsPage : TabView, ICharmsTab;
}
