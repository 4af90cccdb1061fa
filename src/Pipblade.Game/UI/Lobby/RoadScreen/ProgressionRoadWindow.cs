namespace Pipblade.Game.UI.Lobby.RoadScreen;

/// <summary>The progression road's screen: a tab of the lobby, and where a run ends when it has earned something.</summary>
public sealed class ProgressionRoadWindow : Window
{
    private KitButton _charmButton = null!;
    private KitButton _premiumPassButton = null!;
    private Label _premiumBadge = null!;
    private bool _showsPremium;

    public event Action? OnAnimFinished;

    public ProgressionRoadUI ProgressionRoadUI { get; private set; } = null!;

    public void ShowProgressionAnim() => ProgressionRoadUI.ShowProgressionAnim(() => OnAnimFinished?.Invoke()).Forget();

    protected override void OnCreate()
    {
        ProgressionRoadUI.Initialize().Forget();
        _charmButton.SetActive(!FavouriteCharmsRemoteConfig.Config.IsEnabled);
        ShowPassState();
        ShopEvents.OnDealBought += OnDealBought;
    }

    protected override void OnDestroy() => ShopEvents.OnDealBought -= OnDealBought;

    [Template]
    private static ProgressionRoadWindow Build()
    {
        var window = Composing.Root<ProgressionRoadWindow>().Stretch().Blocking();
        window.Solid(Theme.Ink);
        var road = window.ProgressionRoadUI = ProgressionRoadUI.Build(window);
        window.RectNode.AddParticles(Fx.Motes).UsesUnscaledTime = true;

        var header = window.Child("Header").Dock(Anchor.Top, RoadLook.HeaderHeight).Blocking();
        header.Image("Road/Header").Stretch(new Insets(Bottom: -40f)).KeepsAspect = false;
        // The header's band turned over closes the road's foot, so that nothing of the road shows below the tab bar's
        // line: the tab bar stands in front of it in the lobby, and it frames the road alone during a walk.
        var foot = window.Child("Foot").Dock(Anchor.Bottom, LobbyLayout.TabBarHeight).Blocking();
        var band = foot.Image("Road/Header").Stretch(new Insets(Top: -40f));
        band.KeepsAspect = false;
        band.RectNode.LocalScale = new Vector3(1f, -1f, 1f);
        var line = header.Child("Tracks").At(Anchor.Bottom, 0f, 84f);
        // The tracks' names are labels, not buttons: the bare word in the track's colour, over the track's column, with
        // no patch, edge or outline round it, so that only the Premium button looks pressable.
        TrackName(line, "Common.Free", Tone.Green).At(-RoadLook.TrackOffset, 0f);
        window._premiumBadge = TrackName(line, "Road.Premium", Tone.Gold).At(RoadLook.TrackOffset, 0f);
        line.Label("Road.Title", TextStyle.Title with { Size = 54f }).At(-20f, 0f).Sized(360f, 80f);
        window._premiumPassButton = line.Button("Road.Premium", Tone.Gold, OpenPremiumPass)
            .WithIcon("Ticket")
            .At(RoadLook.TrackOffset, 0f)
            .Sized(330f, 108f);
        window._charmButton = window.IconButton("Charm", OpenCharms).At(Anchor.BottomLeft, 84f, 300f);
        road.InteractionChanged += isOn =>
            window._charmButton.Interactable = window._premiumPassButton.Interactable = isOn;
        return window;
    }

    private static Label TrackName(SceneObject line, string key, Tone tone) =>
        line.Label(key, TextStyle.Heading with { Size = 44f, Color = tone.Light }).Named("Track").Sized(300f, 80f);

    private static void OpenPremiumPass() => Service.UI.CreateWindow<PremiumPassPopupWindow>(WindowGroup.Default);

    private static void OpenCharms() => Service.UI.CreateWindow<CharmWindow>(WindowGroup.Default);

    private void OnDealBought(string purchaseId)
    {
        if (_showsPremium || !Service.ProgressionRoad.IsPremiumProgression)
            return;

        ShowPassState();
        ProgressionRoadUI.ShowPremiumUnlockAnimation().Forget();
    }

    private void ShowPassState()
    {
        _showsPremium = Service.ProgressionRoad.IsPremiumProgression;
        _premiumBadge.SetActive(_showsPremium);
        _premiumPassButton.SetActive(!_showsPremium);
    }
}
