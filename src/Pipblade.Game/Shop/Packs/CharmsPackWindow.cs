namespace Pipblade.Game.Shop.Packs;

/// <summary>A pack of charms. At a full table the player also picks the charm to give up, or clears a slot first.</summary>
public sealed class CharmsPackWindow : PackWindow
{
    public const string SelectCharmToAddText = "Select charm to add";
    public const string SelectCharmToReplaceText = "Select charm to replace";

    private const float CharmMoveDuration = 1f;

    /// <summary>How far apart the arrows beside the prompt stand at the least, over the outer cards.</summary>
    private const float PromptArrowsApart = 640f;

    private const float ArrowSide = 72f;

    /// <summary>What the arrows keep from the prompt's words, which run longer in some languages.</summary>
    private const float ArrowGap = 16f;

    private RectNode _addArrows = null!;
    private RectNode _replaceArrows = null!;
    private ReplaceCharmUITooltipView _replaceCharmUITooltipView = null!;
    private ReplaceCharmUITooltipView _removeCharmUITooltipView = null!;
    private CharmsHolder? _table;

    /// <summary>The card that is waiting for a place on the full table.</summary>
    public CharmInShopView? ChosenCard { get; private set; }

    public void Setup(IReadOnlyList<CharmLootboxRewardResult> results)
    {
        foreach (var result in results)
        {
            var isTarget = (result as TutorialCharmLootboxRewardResult)?.IsTutorialTargetReward;
            AddCard<CharmInShopView>(isTarget, ButtonName.ShopTargetCharmButton)
                .Setup(this, new CharmData(result.CharmConfig));
        }

        _table = Service.Table.CharmsHolder;
        _table?.OnCharmClicked += ListenOnCharmClicked;
        KeepArrowsBesidePrompt();
    }

    public void DisableTooltips()
    {
        _replaceCharmUITooltipView.Dismiss();
        _removeCharmUITooltipView.Dismiss();
    }

    public void OnCharmSelected(CharmInShopView card)
    {
        if (IsDecided)
            return;

        var slot = Service.Charms.FindFreeSlot();
        if (slot == CharmsService.NoSlot)
            TryEnableReplacement(card);
        else
            AnimateEquipping(card, slot);
    }

    protected override void OnDecided()
    {
        _table?.OnCharmClicked -= ListenOnCharmClicked;
        Choose(null);
    }

    [Template]
    private static CharmsPackWindow Build()
    {
        var window = Composing.Root<CharmsPackWindow>();
        window.Furnish("Shop.CharmPack.Name", SelectCharmToAddText);
        window._addArrows = BuildArrows(window.Prompt, PromptArrowsApart);
        ShopTableView.Build(window).At(Anchor.Bottom, 0f, ShopTableView.Height);
        window._replaceArrows = BuildArrows(window, 720f).At(Anchor.Bottom, 0f, ShopTableView.Height + 180f).Hidden();
        window._replaceCharmUITooltipView = ReplaceCharmUITooltipView.Build(window);
        window._removeCharmUITooltipView = ReplaceCharmUITooltipView.Build(window, "Tooltip.Remove");
        return window;
    }

    /// <summary>Each arrow bobs in a holder of its own, which can be moved sideways.</summary>
    private static RectNode BuildArrows(SceneObject parent, float distance)
    {
        var arrows = parent.Child("Arrows");
        foreach (var side in (float[])[-1f, 1f])
            arrows.Child("Side").At(side * distance / 2f, 0f).Icon("ArrowDown", ArrowSide).Bobbing(8f, 1f);
        return arrows;
    }

    /// <summary>Puts the arrows over the outer cards, or as much further out as the prompt's words need.</summary>
    private void KeepArrowsBesidePrompt()
    {
        var room = Prompt.RectNode.Size.X > 0f ? Prompt.RectNode.Size.X : float.MaxValue;
        var words = MathF.Min(Prompt.PreferredWidth, room);
        var half = MathF.Max(PromptArrowsApart / 2f, words / 2f + ArrowGap + ArrowSide / 2f);
        foreach (var holder in _addArrows.Children.OfType<RectNode>())
            holder.AnchoredPosition = holder.AnchoredPosition with
            {
                X = MathF.CopySign(half, holder.AnchoredPosition.X),
            };
    }

    private void AnimateEquipping(CharmInShopView card, int slot) =>
        Take(card, () => CharmPlacement.Place(card.CharmVisual, slot, CharmMoveDuration), isReplacing: false);

    /// <summary>With no free slot, a tap chooses the card to swap in, and a second tap on it changes the mind.</summary>
    private void TryEnableReplacement(CharmInShopView card) => Choose(card == ChosenCard ? null : card);

    private void ReplaceCharmConfirmed(CharmData replaced)
    {
        if (ChosenCard is { } card)
            Take(card, () => CharmPlacement.Replace(card.CharmVisual, replaced, CharmMoveDuration), isReplacing: true);
    }

    private void Choose(CharmInShopView? card)
    {
        ChosenCard = card;
        DisableTooltips();
        Prompt.Text = Texts.Get(card is null ? SelectCharmToAddText : SelectCharmToReplaceText);
        KeepArrowsBesidePrompt();
        _addArrows.SetActive(card is null);
        _replaceArrows.SetActive(card is not null);
        CharmPlacement.HighlightSlots(card is not null);
        Spotlight(card);
    }

    /// <param name="isReplacing">A replacement keeps the other cards dimmed; a charm that finds a free slot dims none.</param>
    private void Take(CharmInShopView card, Func<Delivery> send, bool isReplacing)
    {
        if (!TryDecide())
            return;

        if (isReplacing)
            Spotlight(card);
        else
            card.SetDimmed(false);
        CloseAfter(send(), CharmMoveDuration / 4f).Forget();
    }

    private void ListenOnCharmClicked(CharmVisual charm)
    {
        if (CharmPlacement.IsInLockedSlot(charm))
            return;

        if (ChosenCard is not null)
            _replaceCharmUITooltipView.Ask(charm, ReplaceCharmConfirmed);
        else
            _removeCharmUITooltipView.Ask(charm, Service.Charms.UnequipCharm);
    }
}
