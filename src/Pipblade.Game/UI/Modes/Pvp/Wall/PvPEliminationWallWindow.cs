/*
 * Plays the elimination scene from the match's current lists. OnCreate changes the ambient light,
 * builds a niche for each contestant and starts a timeline, which drops the losers one by one,
 * lights up the qualified and closes the window. The light is shared by the whole scene, so Close
 * puts the old colours back. The niches are kept by player, so that the timeline can find them
 * later.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Wall;

/// <summary>The wall of contestants after a round: those who missed the cut topple off it, and the rest light up.</summary>
public sealed class PvPEliminationWallWindow : Window
{
    private const int BlockColumnsCount = 5;
    private const float InitialDelay = 1.5f;
    private const float BetweenEliminationDelay = 0.5f;
    private const float MiddleDelay = 1.5f;
    private const float EndDelay = 1.5f;

    /// <summary>From one niche to the next; the rows run down the wall.</summary>
    private static readonly Vector2 SingleBlockOffset = new(
        PvPEliminationBlockView.Size.X + 4f,
        -(PvPEliminationBlockView.Size.Y + 4f)
    );

    /// <summary>How far the middle of the niches lies below the middle of the wall.</summary>
    private static readonly Vector3 BlocksOffset = new(0f, 26f, 0f);

    /// <summary>
    /// Filled in OnCreate before Animate runs. The eliminated and qualified lists must hold only
    /// contestants from PlayersList, or the lookups throw.
    /// </summary>
    private readonly Dictionary<PvpPlayerData, PvPEliminationBlockView> _blocks = [];
    private RectNode _eliminationBlocksContainer = null!;
    private Ribbon _remainingPlayers = null!;
    private Ribbon _qualifiedPlayers = null!;
    private Label _roundText = null!;
    private (Color Sky, Color Equator, Color Ground) _orgAmbient;

    private static PvpService Match => Service.PvpService;

    private static (Color Sky, Color Equator, Color Ground) Ambient
    {
        get => (Lighting.Current.Sky, Lighting.Current.Equator, Lighting.Current.Ground);
        set => (Lighting.Current.Sky, Lighting.Current.Equator, Lighting.Current.Ground) = value;
    }

    protected override void OnCreate()
    {
        // The right side is read in full before anything is assigned, so the old light is saved
        // before the new one replaces it.
        var road = ConfigsData.ProgressionRoad;
        (_orgAmbient, Ambient) = (Ambient, (road.SkyColor, road.EquatorColor, road.GroundColor));

        _roundText.Text = PvpScreens.RoundText();
        ShowRemaining(Match.CurrentPlayersSortedByPoints.Count);
        var contestants = Match.PlayersList.Values.ToList();
        // The index of the last row, by division rounded up: 12 contestants give 16 / 5 - 1 = 2,
        // so rows 0 to 2.
        var lastRow = (contestants.Count + BlockColumnsCount - 1) / BlockColumnsCount - 1;
        foreach (var (index, contestant) in contestants.Index())
        {
            var block = _blocks[contestant] = PvPEliminationBlockView.Build(
                _eliminationBlocksContainer,
                contestant.IsPlayer
            );
            // Index 7 is column 2, row 1.
            var slot = new Vector2(index % BlockColumnsCount, index / BlockColumnsCount);
            // Takes half the grid's extent off the slot's position, so the grid is centred, then
            // lowers it by 26. A step is 196 across and 276 down: of 12 contestants, index 0 lands
            // at (-392, 250) and index 7 at (0, -26).
            var place =
                SingleBlockOffset * slot
                - SingleBlockOffset * new Vector2(BlockColumnsCount - 1, lastRow) * 0.5f
                - new Vector2(BlocksOffset.X, BlocksOffset.Y);
            block.RectNode.AnchoredPosition = place;
            block.Node.LocalPosition = block.Node.LocalPosition with { Z = -BlocksOffset.Z };
            // A contestant in neither of this round's lists went out earlier, so their niche is
            // shown without figure or name.
            block.Setup(
                contestant,
                isEliminatedBefore: !Match.CurrentEliminatedPlayers.Contains(contestant)
                    && !Match.CurrentQualifiedPlayers.Contains(contestant)
            );
        }

        Animate();
    }

    public override void Close()
    {
        // Read before the base call, which starts the closing. Only the first Close restores the
        // light, so a later one cannot overwrite colours set since.
        var wasClosing = IsClosing;
        base.Close();
        if (!wasClosing)
            Ambient = _orgAmbient;
    }

    [Template]
    private static PvPEliminationWallWindow Build()
    {
        var window = PvpScreens.Root<PvPEliminationWallWindow>();
        window._roundText = window.Ribbon().At(Anchor.Top, 0f, -190f).Label;
        var wall = window.Child("Wall").At(0f, -10f).Sized(1040f, 1240f).PoppingIn(0.9f);
        wall.Image("Arena/Wall").Stretch();
        window._eliminationBlocksContainer = wall.Child("Blocks").Stretch();
        window._remainingPlayers = Count(Tone.Red);
        // Shares its place with the red ribbon, so it stays hidden until ShowQualified swaps the
        // two.
        window._qualifiedPlayers = Count(Tone.Green).Hidden();
        return window;

        Ribbon Count(Tone tone) => window.Ribbon(tone: tone).At(Anchor.Bottom, 0f, 210f).Wide(680f).PoppingIn();
    }

    private void Animate()
    {
        var timeline = new Timeline().For(this).AppendInterval(InitialDelay);
        // One variable shared by all the callbacks, lowered as each one plays and not while the
        // timeline is built. It starts from the number that OnCreate already shows, so from 10 the
        // first loss shows 9.
        var remaining = Match.CurrentPlayersSortedByPoints.Count;
        // The losers fall in random order, half a second apart. With 4 of them the scene's delays
        // add up to 1.5 + 2 + 1.5 + 1.5 = 6.5 seconds.
        foreach (var loser in Match.CurrentEliminatedPlayers.Shuffled())
        {
            // The window's own node becomes the figure's new parent, so that it drifts in front of
            // the whole wall.
            timeline
                .AppendCallback(() => ShowRemaining(--remaining))
                .AppendCallback(() => _blocks[loser].TriggerElimination(Node))
                .AppendInterval(BetweenEliminationDelay);
        }

        timeline
            .AppendInterval(MiddleDelay)
            .AppendCallback(ShowQualified)
            .AppendInterval(EndDelay)
            .AppendCallback(Close);
    }

    private void ShowRemaining(int count) => _remainingPlayers.Label.Text = Texts.Format("Pvp.Remain", count);

    private void ShowQualified()
    {
        // Read when the callback plays, so the match must still hold this round's qualified list
        // by then.
        var qualified = Match.CurrentQualifiedPlayers;
        _qualifiedPlayers.Label.Text = Texts.Format("Pvp.Qualified", qualified.Count);
        _remainingPlayers.SetActive(false);
        _qualifiedPlayers.SetActive(true);
        qualified.ForEach(contestant => _blocks[contestant].TriggerQualification());
        Service.Audio.PlaySound(nameof(AudiosConfig.TotalCount));
    }
}
