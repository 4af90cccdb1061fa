/*
 * Draws the match as a bar with numbered dots along it and a crown at its right end. Build makes
 * the bar and an empty container, and Setup, run each time the view is enabled, sets the bar and
 * makes the dots anew from the current round.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Results;

/// <summary>The way through the match: a dot for each round, and a crown for the final.</summary>
public sealed class PvPRoundsProgressView : Component
{
    private const float Width = 640f;

    private Gauge _roundsProgress = null!;
    private RectNode _roundsContainer = null!;

    public static PvPRoundsProgressView Build(SceneObject parent)
    {
        var view = parent.Child<PvPRoundsProgressView>("Rounds").Sized(Width, 96f);
        view._roundsProgress = view.Bar().Sized(Width, 40f);
        view._roundsContainer = view.Child("Dots").Stretch();
        view.Icon("PvpCrowns", 110f).At(Anchor.Right, 0f, 8f);
        return view;
    }

    public void Setup()
    {
        // The final has the crown instead of a dot, so 5 rounds make 4 steps. At least 1 is kept
        // because the steps are divided by below.
        var (round, steps) = (Service.PvpService.CurrentRoundNo, Math.Max(ConfigsData.PvpConfig.MaxRoundsCount - 1, 1));
        // With 4 steps, round 1 leaves the bar empty, round 3 fills half and round 5 all of it.
        _roundsProgress.Value = (round - 1f) / steps;
        // Copied to a list first, since destroying a dot changes the children being walked.
        foreach (var dot in _roundsContainer.Children.ToList())
            dot.Destroy();
        // With 4 steps the dots stand at 0, 160, 320 and 480. In round 2 the first two are green,
        // so the current round counts as done.
        for (var i = 0; i < steps; i++)
            PvPRoundProgressDotView.Build(_roundsContainer, i + 1).At(Anchor.Left, Width * i / steps).Setup(i < round);
    }

    protected override void OnEnable() => Setup();
}

/// <summary>One round on the way through the match.</summary>
public sealed class PvPRoundProgressDotView : Component
{
    private Image _dotImage = null!;

    public static PvPRoundProgressDotView Build(SceneObject parent, int roundNo)
    {
        var dot = parent.Child<PvPRoundProgressDotView>("Dot").Sized(84f);
        dot._dotImage = dot.Image("Kit/Discs/Panel").Stretch();
        dot.Label(TextStyle.Number).Showing($"{roundNo}").Stretch(new Insets(Bottom: 6f));
        return dot;
    }

    public void Setup(bool isCompleted) =>
        _dotImage.Picture = Theme.Picture($"Kit/Discs/{(isCompleted ? Tone.Green : Tone.Panel)}");
}
