namespace Pipblade.Game.UI.Collection.CharmPage;

/// <summary>One charm at full size, with what it does and the way into and out of the favourites.</summary>
public sealed class CharmInfoPopup : Component
{
    /// <summary>It hangs under the collection, which is smaller than the screen that its shade has to cover.</summary>
    private const float ShadeOverhang = 600f;

    private Label _nameText = null!;
    private Label _descriptionText = null!;
    private Node _charmVisualParent = null!;
    private KitButton _addToFavoritesButton = null!;
    private KitButton _removeFromFavoritesButton = null!;
    private CharmCardView? _charmCardView;

    public event Action? Closed;

    public static ITemplate<CharmInfoPopup> TemplateFor(ItemRarity rarity) =>
        new Template<CharmInfoPopup>(() => Build(rarity));

    public void Setup(CharmData charm, CharmCardView card)
    {
        _charmCardView = card;
        _nameText.Text = charm.CharmConfig.UINameLocalized;
        _descriptionText.Text = charm.CharmConfig.Description(charm);
        CharmVisual.Show(charm, _charmVisualParent);

        var hasFavorites = Service.Charms.IsFavoriteCharmsUnlocked();
        var isFavorite = Service.Charms.IsFavoriteCharm(charm.CharmConfig);
        // A slot shows only a charm that is unlocked: any other would fill it unseen.
        _addToFavoritesButton.SetActive(hasFavorites && !isFavorite && charm.CharmConfig.IsUnlocked);
        _removeFromFavoritesButton.SetActive(hasFavorites && isFavorite);
    }

    public void Close()
    {
        Node.Destroy();
        Closed?.Invoke();
    }

    private static CharmInfoPopup Build(ItemRarity rarity)
    {
        var view = Composing.Root<CharmInfoPopup>().Stretch().SortedAt(LobbyLayout.BarSortingOrder + 1);
        var popup = view.PopupColumn(null, view.Close, width: 820f, spacing: 24f);
        popup.Shade.Stretch(-ShadeOverhang).OnClick(view.Close);
        popup.Ribbon.Tone = rarity.Tone;
        view._nameText = popup.Title;

        var stage = popup.Child("Stage").Sized(340f);
        stage.Rays(rarity.Tone.Light.WithAlpha(0.4f), 520f);
        stage.GroundShadow(260f).At(0f, -150f);
        view._charmVisualParent = stage.CharmStand(300f);
        popup.Badge($"{rarity}", rarity.Tone);
        var well = popup.Well().StretchX().FitHeight(min: 170f);
        view._descriptionText = well.AsColumn(padding: 28f).Label(TextStyle.Body);

        view._addToFavoritesButton = popup
            .Button("CharmsTab.AddFavorite", Tone.Green, view.AddToFavoritesButtonClick)
            .Sized(600f, 128f)
            .WithIcon("Star")
            .TutorialTarget(ButtonName.UseCharmPopupButton);
        view._removeFromFavoritesButton = popup
            .Button("CharmsTab.RemoveFavorite", Tone.Red, view.RemoveFromFavoritesButtonClick)
            .Sized(600f, 128f)
            .WithIcon("StarEmpty");
        return view;
    }

    private void AddToFavoritesButtonClick()
    {
        if (_charmCardView is not { CharmConfig: { } charm } card)
            return;

        if (!Service.Charms.AreFavoriteCharmsFull())
        {
            Service.Charms.AddToFavorites(charm);
            card.UpdateView();
        }
        else if (card.Node.GetInParents<CharmsTabView>() is { } page)
        {
            page.ShowEditModePanel(charm);
        }
        else
        {
            Service.UI.ShowUIDamage(Node.Position, Texts.Get("CharmsTab.FavoritesFull"));
        }

        Close();
    }

    private void RemoveFromFavoritesButtonClick()
    {
        if (_charmCardView is not { CharmConfig: { } charm })
            return;

        Service.Charms.RemoveFromFavorites(charm);
        // The card that was tapped may be the slot's own, and then the one in the list still wears its star.
        Node.GetInParents<CharmsCollectionView>()?.UpdateCards();
        Close();
    }
}
