namespace Pipblade.Game.UI.Modes.Pvp.Ranking;

/// <summary>How many will be left after this round, and how many will be out by then.</summary>
public sealed class PvpLeftDeadPanel : Component
{
    private Label _leftText = null!;
    private Label _deadText = null!;

    public static PvpLeftDeadPanel Build(SceneObject parent)
    {
        var panel = parent.Column(10f).Named("LeftAndDead").Node.Add<PvpLeftDeadPanel>();
        // Both counts foretell the round's end; without this they read as a tally of what has already happened.
        var heading = panel.Label(
            "Pvp.AfterRound",
            TextStyle.Caption with
            {
                Size = Theme.SmallestText,
                Color = Theme.SoftText,
            }
        );
        heading.Sized(180f, 76f);
        heading.Wraps = true;
        (panel._leftText, panel._deadText) = (Line(Tone.Green), Line(Tone.Red));
        return panel;

        Label Line(Tone tone) =>
            panel.Pill().Sized(180f, 60f).Label(TextStyle.Caption with { Color = tone.Light }).Stretch((10f, 0f));
    }

    protected override void OnCreate()
    {
        var left = Service.PvpService.LastQualifiedPlayerPlace;
        _leftText.Text = Texts.Format("Pvp.Left", left);
        _deadText.Text = Texts.Format("Pvp.Dead", ConfigsData.PvpConfig.MaxPlayersCount - left);
    }
}
