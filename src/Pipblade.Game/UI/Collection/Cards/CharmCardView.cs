namespace Pipblade.Game.UI.Collection.Cards;

/// <summary>A charm's card, in the collection or in a favourite slot.</summary>
public sealed partial class CharmCardView : CardView
{
    private Node _charmVisualParent = null!;
    private Button _favoriteButton = null!;
    private Node _favoriteIconOn = null!;
    private Node _favoriteIconOff = null!;
    private ICharmCardOwner? _owner;
    private CharmData? _charmData;
    private bool _isInFavoritesPanel;

    public CharmConfig CharmConfig =>
        _charmData?.CharmConfig ?? throw new InvalidOperationException("The card has not been set up.");

    /// <summary>Null until the charm is unlocked.</summary>
    public CharmVisual? CharmVisual { get; private set; }

    public void Setup(ICharmCardOwner? charmsCollectionView, CharmConfig charmConfig, bool isInFavoritesPanel)
    {
        (_owner, _charmData, _isInFavoritesPanel) = (
            charmsCollectionView,
            new CharmData(charmConfig),
            isInFavoritesPanel
        );
        EnableButton(true);
        UpdateView();
    }

    public void UpdateView()
    {
        if (_charmData is not null)
            SetData(_charmData.CharmConfig);
    }

    /// <summary>Shows a charm, with its visual once it is unlocked. A visual, once made, stays.</summary>
    public void SetData(CharmConfig charm)
    {
        if (_charmData?.CharmConfig != charm)
            _charmData = new CharmData(charm);

        if (charm.IsUnlocked)
            CharmVisual ??= CharmVisual.Show(_charmData, _charmVisualParent);
        SetUnlocked(charm.IsUnlocked);
        CardNameText.Text = charm.UINameLocalized;
        ShowFavoriteMarker(charm);
        SetReadyToUpgrade(true, false);
    }

    /// <summary>Outside a collection a tap opens nothing, so there the card takes none and does not look pressable.</summary>
    public void EnableButton(bool enable) => Button.Interactable = enable && _owner is not null;

    /// <summary>Keeps the release that ends a long press from counting as a tap on the card.</summary>
    public async FrameTask IgnoreTapsDuring(Window tooltip)
    {
        const float Afterwards = 0.5f;
        EnableButton(false);
        await tooltip.CloseTask;
        await Tween.After(Afterwards, () => EnableButton(true)).For(this);
    }

    protected override void OnButtonClicked()
    {
        if (_charmData is not null)
            _owner?.ShowCharmInfoPopup(_charmData, this);
    }

    protected override void OnCreate() => Service.Wallet.OnChanged += OnWalletChanged;

    protected override void OnDestroy() => Service.Wallet.OnChanged -= OnWalletChanged;

    private void ShowFavoriteMarker(CharmConfig charm)
    {
        var hasMarker = FavouriteCharmsRemoteConfig.Config.IsEnabled && !_isInFavoritesPanel;
        var isFavorite = Service.Charms.IsFavoriteCharm(charm);
        _favoriteButton.SetActive(hasMarker);
        _favoriteIconOn.SetActive(hasMarker && isFavorite);
        _favoriteIconOff.SetActive(hasMarker && !isFavorite);
    }

    private void OnWalletChanged(CurrencyType currency, int balance) => UpdateView();
}
