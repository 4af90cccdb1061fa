/*
 * Composes a full screen of sample controls around a tabbed panel, with made-up amounts and texts.
 * Build adds the top bar, ribbon and prize, then the tab bar and its pages, and last the large
 * button at the bottom. It stores the TabsManager in _tabs, which OnCreate later uses to call
 * Init, so Build has to assign that field before OnCreate runs.
 */
namespace Pipblade.Playtest.Showcase;

/// <summary>A whole screen with the rest of the kit on it.</summary>
public sealed class ControlsShowcase : Window
{
    /// <summary>
    /// Null until Build assigns it, which the null! hides from the compiler.
    /// </summary>
    private TabsManager _tabs = null!;

    public static ITemplate<ControlsShowcase> Template { get; } = new Template<ControlsShowcase>(Build);

    protected override void OnCreate() => _tabs.Init(0);

    private static ControlsShowcase Build()
    {
        var window = Composing.Root<ControlsShowcase>().Stretch();
        window.Backdrop();
        AddTopBar(window);
        window.Ribbon().At(Anchor.Top, 0f, -250f).Label.Text = "Mosswood";
        AddPrize(window.Child("Prize").At(0f, 400f));

        window._tabs = window.Panel().Sized(980f, 760f).At(0f, -220f).Node.Add<TabsManager>();
        var bar = window._tabs.Row(12f).Dock(Anchor.Top, 112f, gap: 44f, margin: 36f);
        bar.Tab("Common.On", "Gear");
        bar.Tab("Common.Buy", "Shop").SetNotificationDotActive(true);
        bar.Tab(null, "Trophy");
        // Makes one page per child of the bar, so the tabs must all be added before this point.
        // ToList matters: Select is lazy, and without it no pages would be created here. The pages
        // go under _tabs and not under the bar, so the children being walked do not change.
        var pages = bar
            .Node.Children.Select(_ => window._tabs.Child<TabView>().Stretch((48f, 170f, 48f, 40f)))
            .ToList();
        // Only the first page is filled; the other two stay empty.
        AddControls(pages[0].AsColumn(20f));

        // Shares its anchor and offset with the button below, so move the two together.
        window.Glow(Tone.Gold.Base.WithAlpha(0.45f)).Sized(900f, 420f).At(Anchor.Bottom, 0f, 190f);
        // Passes null in place of a text key and sets the label directly, as the word has no key
        // here.
        window.Button(null, Tone.Green, window.Close).Sized(540f, 190f).At(Anchor.Bottom, 0f, 190f).Label.Text = "Play";
        return window;
    }

    private static void AddTopBar(Window window)
    {
        var top = window.Row(20f).Dock(Anchor.Top, 108f, gap: 28f, margin: 30f);
        top.RoundButton("Info", window.Close);
        top.Counter(CurrencyType.Coins).Show(2450);
        top.Counter(CurrencyType.Gems).Show(85);
        top.Spacer();
        top.IconButton("Trophy", window.Close).Dot();
        top.IconButton("Menu", window.Close);
    }

    private static void AddPrize(RectNode prize)
    {
        prize.Rays(Tone.Gold.Light.WithAlpha(0.7f), 620f);
        prize.Icon("Chest", 260f).Bobbing();
        prize.Sticker().At(160f, 110f).Label.Text = "-50%";
        prize.Tile(Theme.Icon("Gems"), Tone.Blue).At(-380f, 0f).Selection();
        prize.Tile(Theme.Icon("GoldenKey")).At(380f, 0f).Amount.Text = "×3";
        prize.Badge().At(380f, 95f).Label.Text = "New";
        prize.Label(TextStyle.Subtitle).At(0f, -185f).Text = $"{Theme.InlineIcon("Timer")} 2h 15m · 4 dungeons";
    }

    private static void AddControls(LineLayout page)
    {
        page.TextBox().Text = "Sir Pip" + TextField.EditMark;
        var toggles = page.Row(24f);
        toggles.IconToggle<SoundToggleButton>("Sound", "SoundOff");
        toggles.IconToggle<HapticToggleButton>("Haptics", "HapticsOff");
        // One switch is turned on and the next keeps its initial state, which puts the two side by
        // side.
        toggles.Switch().IsOn = true;
        toggles.Switch();
        toggles.Checkbox().IsOn = true;
        page.Slider().StretchX().Value = 0.6f;
        page.Divider();

        var bubble = page.Bubble().StretchX().Tall(110f);
        bubble.Label(TextStyle.Hint).Stretch((24f, 8f)).Text = "One colour, one meaning, on every screen";
        bubble.Image("Kit/BubbleTail").At(Anchor.Bottom, 0f, -6f);
    }
}
