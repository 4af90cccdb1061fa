namespace Pipblade.Game.UI.Battle.Results;

/// <summary>The end of a run that fell short: why, how far it came, and a word of advice.</summary>
public sealed class ClassicLevelFailedWindow : Window
{
    private const float ContentWidth = 880f;

    private RunPositionView _position = null!;
    private Node _tip = null!;
    private Label _tipsText = null!;
    private Node _normalDefeat = null!;
    private Label _normalDefeatTitle = null!;
    private Node _outOfDiceDefeat = null!;

    public void OnContinue() => Close();

    protected override void OnCreate()
    {
        // By the time that the window has faded in, the player has been put back at the realm's start.
        _position.ShowCurrentLevel();

        var isOutOfDice = Service.Player.GameLostType == LostType.DICE;
        _normalDefeat.SetActive(!isOutOfDice);
        _outOfDiceDefeat.SetActive(isOutOfDice);
        // A run that the player chose to leave was not lost to an enemy; the title says so.
        _normalDefeatTitle.Key = Service.Player.GameLostType == LostType.NONE ? "Results.LeftRun" : "Results.Defeat";

        var tips = ConfigsData.TooltipConfig.Tips;
        _tipsText.Text = tips.Count > 0 ? Texts.Get(tips[CosmeticRng.Range(0, tips.Count)]) : "";
        _tip.SetActive(_tipsText.Text.Length > 0);
    }

    protected override void OnWindowOpened() => Service.Audio.PlaySound(ConfigsData.Feedbacks.LevelFailSound);

    [Template]
    private static ClassicLevelFailedWindow Build()
    {
        var window = Composing.Root<ClassicLevelFailedWindow>().Stretch();
        // Wholly opaque: the run is over, and the words of the map or the fight behind would read as the panel's own.
        window.Shade().Color = Theme.Shade.WithAlpha(1f);
        window.Pattern();
        var column = window.Column(26f).Wide(ContentWidth);
        (window._normalDefeat, window._normalDefeatTitle) = Defeat(column, "Results/BrokenHeart", "Results.Defeat");
        window._outOfDiceDefeat = Defeat(column, "Results/EmptyBag", "Results.OutOfDice").Holder;
        window._position = RunPositionView.Build(column);

        var tip = column.Panel().Named("Tip").StretchX().Tall(250f);
        tip.Image("Tutorial/SirPipWorried").At(Anchor.Left, 120f, 22f).Sized(250f);
        tip.Label("Results.Tip", TextStyle.Name).Pin(Anchor.TopLeft, 250f, -26f).Sized(560f, 52f).Aligned(Anchor.Left);
        window._tipsText = tip.Label(TextStyle.Body with { Size = 36f })
            .Stretch((250f, 78f, 36f, 36f))
            .Aligned(Anchor.Left);
        window._tip = tip.Node;

        column.Gap(10f);
        column.Button("Common.Continue", Tone.Green, window.OnContinue).Named("Continue").Sized(520f, 156f);
        return window.With(new ScaleWithFadeWindowFader { Target = column.Node, FadeInTime = 0.25f });
    }

    private static (Node Holder, Label Title) Defeat(SceneObject column, string picture, string titleKey)
    {
        var defeat = column.Child(titleKey).Sized(ContentWidth, 620f);
        defeat.Glow(Tone.Red.Base.WithAlpha(0.45f), 1100f).At(0f, 60f);
        defeat.Image(picture).At(0f, 84f).Sized(520f, 460f).Bobbing(6f, 3f);
        var ribbon = defeat.Ribbon(titleKey, Tone.Red).Wide(ContentWidth).At(Anchor.Bottom, 0f, 70f);
        return (defeat, ribbon.Label);
    }
}
