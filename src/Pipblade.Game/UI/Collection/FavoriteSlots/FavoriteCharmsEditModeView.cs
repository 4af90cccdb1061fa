/*
 * Hosts its own favourites panel above a footer that shows either a drag hint or the charm waiting
 * to be placed. Setup chooses between them: without a charm the open slots can only be dragged,
 * with one they also pulse and wait for a tap. That tap arrives in CharmClickedForReplacement,
 * which flies the two cards across, and Exchange then saves the swap and selects the charm that
 * came out. Replacing can go on in this way until Close.
 */
namespace Pipblade.Game.UI.Collection.FavoriteSlots;

/// <summary>Where the player drags favourites from slot to slot, or picks the one that makes way for a new charm.</summary>
public sealed class FavoriteCharmsEditModeView : Component
{
    private FavoriteCharmsView _favoriteCharmsView = null!;
    private Node _selectedCharmPanel = null!;
    private Node _selectedCharmHolder = null!;
    private Node _dragHint = null!;
    private CharmCardView? _selectedCharmView;
    private Action? _closeCallback;
    /// <summary>
    /// True from the accepted tap until Exchange is done; further taps and Close are ignored
    /// meanwhile.
    /// </summary>
    private bool _isDuringReplacingAnim;

    public CharmConfig? SelectedCharm { get; private set; }

    private List<FavoriteCharmSlotView> Slots => _favoriteCharmsView.FavoriteCharmSlotViews;

    /// <summary>
    /// Slots that are still closed are left out, so they neither pulse nor accept drags.
    /// </summary>
    private List<FavoriteCharmSlotView> OpenSlots =>
        Slots.FindAll(slot => Service.Charms.IsFavoriteSlotUnlocked(slot.Id));

    public static FavoriteCharmsEditModeView Build(SceneObject parent)
    {
        var view = parent.Child<FavoriteCharmsEditModeView>().Stretch();
        // The panel begins 4 below the top, so an offset of 20 plus its height leaves a gap of 16
        // between the two.
        var footer = view.Well()
            .Sized(FavoriteCharmsView.Size.X, 330f)
            .Pin(Anchor.Top, 0f, -20f - FavoriteCharmsView.Size.Y);
        view._favoriteCharmsView = FavoriteCharmsView.Build(view).Pin(Anchor.Top, 0f, -4f);
        view._favoriteCharmsView.Button("CharmsTab.Done", Tone.Green, view.Close)
            .Sized(220f, Theme.TouchSize)
            .Pin(Anchor.TopRight, -16f, -10f)
            .TutorialTarget(ButtonName.DoneFavoriteEditingButton);

        var hint = footer.Child("DragHint").Stretch();
        hint.Icon("Pointer", 150f).At(Anchor.Left, 170f).Bobbing();
        hint.Label("CharmsTab.DragHint", TextStyle.Body).Stretch((320f, 20f, 40f, 20f));
        view._dragHint = hint;

        var panel = footer.Child("SelectedCharm").Stretch();
        panel.Glow(Tone.Gold.Light.WithAlpha(0.4f), 400f).At(Anchor.Left, 170f);
        panel.Label("CharmsTab.ReplaceHint", TextStyle.Body).Stretch((320f, 20f, 40f, 20f));
        view._selectedCharmHolder = panel.Child("Holder").At(Anchor.Left, 170f);
        view._selectedCharmPanel = panel;
        return view;
    }

    public void Setup(CharmConfig? selectedCharm, Action closeCallback)
    {
        _closeCallback = closeCallback;
        Select(selectedCharm);
        // Init throws the old slots away and makes new ones with both flags off, so the flags can
        // be set only after it.
        _favoriteCharmsView.Init();
        OpenSlots.ForEach(slot => slot.SetEditFavoritesView());
        if (selectedCharm is not null)
            OpenSlots.ForEach(slot => slot.PrepareForReplacing());
    }

    /// <summary>The two cards change places, and the charm that left its slot waits to be placed in its turn.</summary>
    public void CharmClickedForReplacement(FavoriteCharmSlotView slot)
    {
        // An empty slot has no card, so a tap there swaps nothing.
        if (_isDuringReplacingAnim || _selectedCharmView is not { } incoming || slot.CardView is not { } outgoing)
            return;

        _isDuringReplacingAnim = true;
        var duration = ConfigsData.CharmsConfig.AfterDragLerpDuration;
        // In flight both are drawn over every slot.
        outgoing.Node.SetParent(Node);
        incoming.Node.SetParent(Node);
        new Timeline()
            .Append(outgoing.Node.TweenMove(_selectedCharmHolder.Position, duration))
            .Join(incoming.Node.TweenMove(slot.CharmHolder.Position, duration))
            .AppendCallback(() => Exchange(slot, incoming, outgoing))
            .For(this);
    }

    /// <summary>
    /// Ignored while the cards are in flight, since the swap is saved only when they land.
    /// </summary>
    public void Close()
    {
        if (!_isDuringReplacingAnim)
            _closeCallback?.Invoke();
    }

    /// <summary>
    /// If A is waiting and slot 2 holds B, this leaves A saved in slot 2 and B waiting in the
    /// footer. Select also destroys A's flying card, which is still _selectedCharmView.
    /// </summary>
    private void Exchange(FavoriteCharmSlotView slot, CharmCardView incoming, CharmCardView outgoing)
    {
        // The card was moved out of its slot for the flight, so the slot's own clean-up of its
        // holder would not reach it.
        outgoing.Node.Destroy();
        Slots.ForEach(each => each.SetNoReplacingView());
        Select(outgoing.CharmConfig);
        Service.Charms.SetFavoriteSlot(slot.Id, incoming.CharmConfig);
        OpenSlots.ForEach(each => each.PrepareForReplacing());
        _isDuringReplacingAnim = false;
    }

    private void Select(CharmConfig? charm)
    {
        // Destroyed through the field and not by emptying the holder, because after a flight the
        // card hangs elsewhere.
        _selectedCharmView?.Node.Destroy();
        (SelectedCharm, _selectedCharmView) = (charm, null);
        _selectedCharmPanel.SetActive(charm is not null);
        _dragHint.SetActive(charm is null);
        if (charm is null)
            return;

        _selectedCharmView = ConfigsData.CharmsConfig.GetCardViewPrefab(charm.Rarity).Instantiate(_selectedCharmHolder);
        _selectedCharmView.Setup(null, charm, isInFavoritesPanel: true);
    }
}
