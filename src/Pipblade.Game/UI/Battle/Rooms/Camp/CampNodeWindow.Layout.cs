/*
 * Lays out the camp as four steps over one backdrop: choice, sleep, morning and ambush. Only the
 * choice starts visible; SelectOption swaps it for sleep, and WakeUp swaps sleep for the morning
 * or the ambush, so one step shows at a time. The fire and the health bar belong to no step and
 * stay throughout. Each Build method stores its step's container, which is all that the other half
 * of the class needs to switch steps.
 */
namespace Pipblade.Game.UI.Battle.Rooms.Camp;

public sealed partial class CampNodeWindow
{
    private Ribbon _ribbon = null!;
    private HealthView _healthView = null!;
    private RectNode _heartsSpawnPoint = null!;
    private RectNode _restOptionsContainer = null!;
    private RectNode _sleepingContainer = null!;
    private RectNode _restSuccessContainer = null!;
    private RectNode _enemyEncounteredContainer = null!;
    private List<SleepOptionView> _sleepOptionViews = [];
    private Button _greatRestButton = null!;
    private Label _chooseARestText = null!;

    [Template]
    private static CampNodeWindow Build()
    {
        var window = Composing.Root<CampNodeWindow>().Stretch();
        window.Backdrop(Theme.Picture("Rooms/Camp/Backdrop"));
        // Kept because WakeUp hides it: the morning and the ambush each bring a title of their
        // own.
        window._ribbon = window.RoomTitle("Node.CAMP", Tone.Wood);
        window.BuildFire();
        window.BuildChoice();
        window.BuildSleep();
        window.BuildMorning();
        window.BuildAmbush();
        // Hung from the window so that it is in sight in the morning too, when the hearts fly to
        // it.
        window._healthView = HealthView.Build(window).At(Anchor.Top, 0f, -76f);
        return window.With(new CurtainFader());
    }

    private void BuildFire()
    {
        var fire = this.Child("Fire").At(-20f, -110f).Scaled(0.85f);
        fire.Glow(Color.Hex(0xffb04d).WithAlpha(0.55f), 760f).At(0f, 90f).Pulsing(0.06f, 0.7f);
        fire.Image("Rooms/Camp/Flame").At(0f, -20f).Breathing(0.12f, 0.55f);
        fire.Image("Rooms/Camp/Hearth");
        fire.Child("Embers").At(0f, 130f).Scaled(0.6f).AddParticles(Fx.Flames);
    }

    private void BuildChoice()
    {
        var step = _restOptionsContainer = this.Child("Choice").Stretch();
        step.Image("Tutorial/SirPip").Sized(330f, 372f).At(300f, -150f).Breathing(0.02f, 2.4f);
        // Two lines' room, for what a rest at full health risks and heals.
        _chooseARestText = step.Label("Camp.Choose", TextStyle.Heading with { Wraps = true })
            .At(0f, -248f)
            .Sized(940f, 124f);
        var options = step.Column(20f).Pin(Anchor.Bottom, 0f, 70f);
        // Each tone makes one button, top to bottom. OnStart pairs them with the configs by index
        // and repeats the last config if there are fewer than three, so a fourth config needs a
        // fourth tone here to be seen.
        _sleepOptionViews =
        [
            .. new[] { Tone.Green, Tone.Gold, Tone.Red }.Select(tone => SleepOptionView.Build(options, tone)),
        ];
    }

    /// <summary>
    /// The three snores climb to the right as they grow: sizes 70, 100 and 130 at (300, 10), (350,
    /// 115) and (400, 220). Their pop-in values step by 0.45, from 0.25 to 1.15, so that they don't
    /// appear as one.
    /// </summary>
    private void BuildSleep()
    {
        var step = _sleepingContainer = this.Child("Sleep").Stretch().Hidden();
        step.Solid(Theme.Shade.WithAlpha(0.4f));
        step.Image("Rooms/Camp/Sleeper").At(230f, -350f).Breathing(0.04f, 1.3f);
        for (var i = 0; i < 3; i++)
            step.Image("Rooms/Camp/Snore")
                .Sized(70f + 30f * i)
                .At(300f + 50f * i, 10f + 105f * i)
                .PoppingIn(0f, 0.25f + 0.45f * i)
                .Bobbing(10f, 1.3f + 0.2f * i);
        step.Notice("Camp.Sleeping", -520f);
    }

    private void BuildMorning()
    {
        var step = _restSuccessContainer = this.Child("Morning").Stretch().Hidden();
        step.Glow(Tone.Gold.Light.WithAlpha(0.45f), 1700f).At(260f, 380f);
        step.RoomTitle("Camp.Rested.Title", Tone.Green);
        // The hearts start from here, so WakeUp shows this step before it starts their flight.
        _heartsSpawnPoint = step.Child("Hero").At(290f, 30f);
        _heartsSpawnPoint.Rays(Tone.Gold.Light.WithAlpha(0.4f), 700f);
        _heartsSpawnPoint.Image("Tutorial/SirPipCheering").Sized(370f, 417f).PoppingIn(0.6f).Bobbing(12f, 0.8f);
        step.Notice("Camp.Rested.Body", -400f);
        // WakeUp disables this while hearts fly and enables it when they finish; with no hearts to
        // fly it can be pressed at once.
        _greatRestButton = step.Button("Common.Continue", Tone.Green, OnGreatRestButtonClicked)
            .Sized(540f, 170f)
            .At(0f, -640f);
    }

    private void BuildAmbush()
    {
        var step = _enemyEncounteredContainer = this.Child("Ambush").Stretch().Hidden();
        step.Solid(Tone.Red.Edge.WithAlpha(0.25f));
        step.RoomTitle("Camp.Ambush.Title", Tone.Red);
        step.Child("Prowler").At(270f, -70f).PoppingIn(0.3f).Image("Rooms/Camp/Prowler").Breathing(0.04f, 0.9f);
        step.Image("Tutorial/SirPipWorried").Sized(330f, 372f).At(-310f, -110f).Swaying(1.5f, 0.16f);
        step.Notice("Camp.Ambush.Body", -400f);
        // No field holds this button, as nothing needs to disable it: its handler checks
        // IsClosing, which stops a second press from starting the fight again.
        step.Button("Camp.Fight", Tone.Red, OnFightEnemyButtonClicked)
            .WithIcon("CrossedSwords")
            .Sized(540f, 170f)
            .At(0f, -640f);
    }
}
