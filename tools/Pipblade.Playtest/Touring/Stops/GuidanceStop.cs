/*
 * Drives a made-up lesson over a made-up screen and photographs each kind of step in turn.
 * BuildScreen tags a button, a list and the list's last entry with target names; AddLesson adds
 * two dialogs and a four-step tutorial that refer to those same names. Visit needs both done
 * before it starts the lesson by its name, and then presses through the steps, so the order of the
 * presses has to match the order of the steps.
 */
using Kind = Pipblade.Game.UI.Guidance.Tutorials.UITutorialInteractionType;

namespace Pipblade.Playtest.Touring.Stops;

/// <summary>The tutorial's overlay and dialog, and the floating texts, over a mock screen.</summary>
public sealed class GuidanceStop : TourStop
{
    /// <summary>
    /// Both dialogs speak this same line, so their pictures differ by portrait and highlight.
    /// </summary>
    private const string Greeting = "Narrative.Welcome.1";

    public override void Visit(GameDriver game, Tour tour)
    {
        // The receiver is evaluated before the argument, so the game has started by the time the
        // tray is set up.
        game.Start().Throw(game.SetUpTray(), 5);
        var screen = BuildScreen();
        Service.UI.ShowUIDamage(Vector3.Zero, "<color=#7FD6FF>+45</color>");
        Service.UI.ShowEnemyFloatingDamage(new Vector3(1.9f, 0f, 1.5f), "<color=#FF8D7A>-1280</color>");
        Service.UI.ShowDamage(new Vector3(-1f, 1f, -1f), "135");
        tour.Shoot("Floating", after: 0.3f);

        AddLesson();
        Service.Tutorial.StartTutorial("Tour");
        game.Run(1f);
        // The speech is awaited before the picture and the tap, so that neither falls in the
        // middle of the text.
        AwaitSpeech(game);
        tour.Shoot("Dialog", after: 0.5f);
        game.Press("NarrativeTap");
        game.Run(1f);
        AwaitSpeech(game);
        tour.Shoot("DialogAndHighlight", after: 0.5f);
        game.Press("NarrativeTap");
        tour.Shoot("Tap", after: 1.5f);
        // Answers the Tap step, which brings up the scrolling one.
        game.Press("TutorialHole");
        tour.Shoot("Scroll");
        // The last entry carries the target name of the scroll step, so centring it brings the
        // lesson's target into view.
        screen.CenterOn((RectNode)screen.Content.Children[^1]);
        tour.Shoot("Scrolled");
    }

    /// <summary>
    /// Returns the list rather than the whole screen, because Visit has to scroll it later.
    /// </summary>
    private static ScrollView BuildScreen()
    {
        var screen = Service.UI.GetCanvas(WindowGroup.Default).Child().Stretch();
        screen
            .Button("Common.Continue", Tone.Green, () => { })
            .At(Anchor.Bottom, 240f, 130f)
            .TutorialTarget(ButtonName.AttackButton);
        var list = screen.Well().Dock(Anchor.Top, 480f, gap: 80f, margin: 140f).ScrollList();
        list.With(new TutorialScrollRectTarget(ScrollRectTargetName.ShopScrollRect));
        // Six entries, of which the last is tagged below, put the target at the far end of the
        // list.
        for (var i = 0; i < 6; i++)
            list.Content.Button("Common.Claim", Tone.Gold, () => { });
        list.Content.Children[^1].TutorialTarget(ButtonName.WoodenChestButton);
        return list;
    }

    /// <summary>
    /// The config refers to dialogs by name: "Hello" and "Look" have to match the names in the
    /// steps, and "Tour" the name that Visit starts.
    /// </summary>
    private static void AddLesson()
    {
        AddDialog("Hello", Portraits.SirPip);
        AddDialog("Look", Portraits.SirPipCheering);
        ConfigsData.Tutorial.TutorialDataConfigs.Add(
            new TutorialDataConfig
            {
                Name = "Tour",
                Priority = int.MaxValue,
                TutorialSteps =
                [
                    new() { UITutorialInteractionType = Kind.Narrative, DialogName = "Hello" },
                    new()
                    {
                        UITutorialInteractionType = Kind.Narrative_And_Highlight,
                        DialogName = "Look",
                        ButtonName = ButtonName.AttackButton,
                    },
                    new() { UITutorialInteractionType = Kind.Tap, ButtonName = ButtonName.AttackButton },
                    new()
                    {
                        UITutorialInteractionType = Kind.Scroll_And_Tap,
                        ButtonName = ButtonName.WoodenChestButton,
                        ScrollRectTargetName = ScrollRectTargetName.ShopScrollRect,
                    },
                ],
            }
        );
    }

    /// <summary>
    /// Takes the portrait as a function because Template builds the node from it. The speaker's
    /// slide-in is listed ahead of the text.
    /// </summary>
    private static void AddDialog(string name, Func<RectNode> portrait) =>
        ConfigsData.NarrativeGlobalConfig.Dialogs.Add(
            new NarrativeDialogConfig
            {
                Name = name,
                NarrativeSteps =
                [
                    new SlideIn { CharacterLeftVisualNew = new Template<RectNode>(portrait) },
                    new TextDialog { Speech = [Greeting] },
                ],
            }
        );
}
