/*
 * Keeps two scenery containers behind the row of cards: one for the selected realm, one for the
 * neighbour that is coming into view. While the row is dragged or snaps, HandleOnDragging gives
 * each card its visibility and passes the same values on to the two sceneries. When the snap ends,
 * Select makes the new realm the current one and empties the second container. It also sets the
 * start button and the run's price, which a change of the energy balance refreshes too.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>The realm carousel, which changes the lobby's scenery from one realm's to the next as the player swipes.</summary>
public sealed class BiomesViewNew : RealmCarousel
{
    private const float SpacingShare = 0.3f;
    private const int None = -1;

    private static readonly Curve LerpCurve = Curve.Eased(Ease.OutQuad);

    private RectNode _currentBgContainer = null!;
    private RectNode _transitionBgContainer = null!;
    private SnapScrollRect _scroll = null!;
    private List<BiomeViewNew> _biomeViews = [];
    private BiomeLobbyBackground? _currentLobbyBg;
    private BiomeLobbyBackground? _transitionLobbyBg;
    private float _distanceBetweenElements;
    /// <summary>
    /// The realm whose scenery was last asked for in the transition container, or None after a
    /// selection. It keeps a drag from building the same scenery again on each event.
    /// </summary>
    private int _lastClosestBiomeIndex = None;

    /// <summary>Where the run's price in energy is written.</summary>
    public Label StartButtonText { get; set; } = null!;

    /// <summary>A realm that is cleared already is played for its stars, and costs less.</summary>
    public int RunCost =>
        SelectedBiomeId < Service.Level.HighestUnlockedBiomeId
            ? ConfigsData.EnergyConfig.StarChallengeRunCost
            : ConfigsData.EnergyConfig.RealmRunCost;

    public static BiomesViewNew Build(SceneObject parent)
    {
        var view = parent.Child<BiomesViewNew>().Stretch();
        view.Solid(Theme.Ink);
        view._currentBgContainer = view.Child("CurrentScenery").Stretch();
        view._transitionBgContainer = view.Child("NextScenery").Stretch();

        var scroll = view._scroll = view.Scroll<SnapScrollRect>(Axis.Horizontal).Stretch();
        // The wheel does not snap, so it could show one realm while Play starts another.
        scroll.WheelSensitivity = 0f;
        scroll.OnDragging += view.HandleOnDragging;
        scroll.OnSnapping += view.HandleOnSnapToIndex;
        scroll.OnSnapToIndexFinished += view.HandleOnSnapToIndexFinished;
        view.AddArrows();
        return view;
    }

    /// <summary>
    /// StartButton must be set before this runs, and StartButtonText too if energy is enabled,
    /// because Select writes to both.
    /// </summary>
    protected override void OnCreate()
    {
        var spacing = RectNode.Size.X * SpacingShare;
        _scroll.Content.AsRow(spacing);
        _biomeViews = SpawnCards(_scroll, BiomeViewNew.Build);
        // The layout is rebuilt before the card's width is read and the scroll is placed by index,
        // as both depend on it.
        _scroll.Content.RebuildLayout();
        // The distance from one card's middle to the next. With the view and the cards 1000 wide
        // it is 300 + 1000 = 1300.
        _distanceBetweenElements = spacing + _biomeViews[0].RectNode.Size.X;
        Select(StartingBiomeId);
        _scroll.SetPositionToIndex(SelectedBiomeId);
        Service.Wallet.OnChanged += OnWalletChanged;
    }

    /// <summary>
    /// Pairs with the subscription in OnCreate, so the wallet does not go on calling a destroyed
    /// view.
    /// </summary>
    protected override void OnDestroy() => Service.Wallet.OnChanged -= OnWalletChanged;

    protected override void TurnTo(int biomeId) => _scroll.TurnToIndex(biomeId);

    protected override void Select(int biomeId)
    {
        // The base call comes first because UpdateStartButton and RunCost read the SelectedBiomeId
        // that it sets.
        base.Select(biomeId);
        UpdateStartButton();
        _currentLobbyBg = ShowScenery(_currentBgContainer, biomeId);
        _transitionBgContainer.DestroyChildrenNow();
        (_transitionLobbyBg, _lastClosestBiomeIndex) = (null, None);
    }

    private static BiomeLobbyBackground? ShowScenery(RectNode container, int biomeId)
    {
        // The old scenery goes first, so a container holds one at most. A realm without scenery
        // leaves it empty and gives null, which the callers pass over with a null check.
        container.DestroyChildrenNow();
        return Biomes[biomeId].LobbyBackground is { } scenery
            ? BiomeLobbyBackground.Build(scenery).Into(container)
            : null;
    }

    /// <summary>The price follows the card in the middle; a short balance still lets Play open the refill offer.</summary>
    private void UpdateStartButton()
    {
        StartButton.Interactable = Service.Level.IsBiomeUnlocked(SelectedBiomeId);
        if (EnergyRemoteConfig.Config.EnergyEnabled)
            StartButtonText.Text = $"{ConfigsData.Wallet.GetCurrencyData(CurrencyType.Energy).TextSpriteId}{RunCost}";
    }

    private void OnWalletChanged(CurrencyType type, int amount)
    {
        if (type == CurrencyType.Energy && EnergyRemoteConfig.Config.EnergyEnabled)
            UpdateStartButton();
    }

    private void HandleOnSnapToIndexFinished(int index) => Select(index);

    /// <summary>
    /// The cards move during a snap as they do under a finger, so both take the same path.
    /// </summary>
    private void HandleOnSnapToIndex() => HandleOnDragging();

    private void HandleOnDragging()
    {
        // The neighbour is the most visible card other than the selected one. Halfway between
        // realms 2 and 3, each card is half a step from the middle, and the eased curve gives both
        // 0.75.
        var (closest, closestVisibility) = (None, 0f);
        for (var id = 0; id < _biomeViews.Count; id++)
        {
            var visibility = GetVisibilityPercentage(_biomeViews[id]);
            _biomeViews[id].SetVisibility(visibility);
            if (id == SelectedBiomeId)
                _currentLobbyBg?.SetVisibility(visibility);
            else if (visibility > closestVisibility)
                (closest, closestVisibility) = (id, visibility);
        }

        // With no neighbour in sight, closest is None: the last scenery is kept but gets
        // visibility 0, ready for a swipe back the same way.
        if (closest != None && closest != _lastClosestBiomeIndex)
            (_transitionLobbyBg, _lastClosestBiomeIndex) = (ShowScenery(_transitionBgContainer, closest), closest);
        _transitionLobbyBg?.SetVisibility(closestVisibility);
    }

    private float GetVisibilityPercentage(BiomeViewNew card) =>
        LerpCurve.Evaluate(1f - MathF.Min(card.DistanceFromMiddle / _distanceBetweenElements, 1f));
}
