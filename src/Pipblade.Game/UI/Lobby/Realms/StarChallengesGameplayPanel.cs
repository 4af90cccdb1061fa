/*
 * Slides a column of star challenges in from the left edge and back when its handle is pressed.
 * Build makes the column and the handle; OnCreate hides the whole panel if star challenges are not
 * active, and otherwise fills the views from the current realm. They are filled only then, not
 * when the drawer opens.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>A drawer at the battle screen's left edge that shows how the run's star challenges stand.</summary>
public sealed class StarChallengesGameplayPanel : Component
{
    private const float ExtendedPosition = 900f;
    private const float ShowHideDuration = 0.5f;

    private const int ChallengeCount = 3;
    private readonly List<StarChallengeView> _starChallengeViews = [];
    private bool _isVisible;

    /// <summary>The drawer is pulled out, over the far side of the tray.</summary>
    public bool IsExtended => _isVisible;

    /// <summary>Adds the drawer with its handle <paramref name="y"/> above the screen's middle.</summary>
    public static StarChallengesGameplayPanel Build(SceneObject parent, float y)
    {
        var panel = parent.Child<StarChallengesGameplayPanel>().At(Anchor.Left, 0f, y);
        // The drawer is 940 wide but travels only 900, so pulling it out does not use up its whole
        // width.
        var drawer = panel.Panel().Wide(ExtendedPosition + 40f).FitHeight().Pin(Anchor.Right).Blocking();
        drawer.AsColumn(8f, padding: (60f, 24f, 24f, 36f));
        for (var i = 0; i < ChallengeCount; i++)
            panel._starChallengeViews.Add(StarChallengeView.Build(drawer));
        // The handle is a child of the panel, not of the drawer, so the column does not lay it
        // out, yet it travels along because the panel itself is moved.
        panel.IconButton("Star", panel.OnButtonClick).Named("StarChallenges").At(62f, 0f);
        return panel;
    }

    public void OnButtonClick()
    {
        // The state flips at the press, not at the end of the slide, so IsExtended is already true
        // while the drawer is still moving.
        _isVisible = !_isVisible;
        // A press in mid-slide drops the running tween, and the new one starts from where the
        // panel is; otherwise two tweens would pull it in opposite directions.
        Node.KillTweens();
        RectNode
            .TweenAnchoredX(_isVisible ? ExtendedPosition : 0f, ShowHideDuration)
            .Eased(_isVisible ? Ease.OutQuad : Ease.InQuad);
    }

    protected override void OnCreate()
    {
        SetActive(Service.StarChallengeService.IsActive);
        if (Node.IsActive)
            ShowChallenges(Service.Level.GetCurrentLevel().BiomeId);
    }

    private void ShowChallenges(int biomeId)
    {
        // Records and entries are matched by index, so the realm passed in must be the current
        // one, from which the entries come.
        var records = Service.StarChallengeService.GetChallengesForBiome(biomeId);
        var entries = Service.Level.CurrentBiome.GetStarChallenges();
        foreach (var (index, view) in _starChallengeViews.Index())
        {
            view.SetActive(entries.ElementAtOrDefault(index)?.ChallengeConfig is not null);
            // Unlike the lobby's card, this shows progress and offers no claim button.
            if (view.Node.IsActive)
                view.Setup(
                    records.FirstOrDefault(record => record.ChallengeIndex == index),
                    showClaimButton: false,
                    showProgression: true,
                    biomeId
                );
        }
    }
}
