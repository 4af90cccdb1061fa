namespace Pipblade.Game.Shop.Packs;

/// <summary>An opened pack, over the shop. The player takes one of its items or skips it, and never both.</summary>
public abstract class PackWindow : Window
{
    private readonly List<PackCard> _cards = [];
    private readonly FrameTaskSource _settlement = new();
    private KitButton _skipButton = null!;
    private RectNode _cardsContainer = null!;
    private Delivery? _delivery;

    public IReadOnlyList<PackCard> Cards => _cards;

    /// <summary>An item has been taken or the pack skipped, and the window is on its way out.</summary>
    public bool IsDecided { get; private set; }

    /// <summary>Ends when the player has what they picked, or has given the pack up.</summary>
    public FrameTask Settled => _settlement.Task;

    protected Label Prompt { get; private set; } = null!;

    public void SkipPack()
    {
        if (IsDecided)
            return;

        Service.Quests.PackOfferSkipped();
        TryDecide();
        Settle();
        var context = new BoardSequenceContext(new Timeline());
        new CharmsIncrementBoardSequence(EffectTriggerType.OnPackSkipped).FillSequence(context);
        new CharmsActivateBoardSequence(EffectTriggerType.OnPackSkipped).FillSequence(context);
        context.Timeline.AppendCallback(Close);
    }

    public override void Close()
    {
        if (IsClosing)
            return;

        TryDecide();
        _delivery?.Complete();
        Settle();
        base.Close();
        Service.Save.Commit();
    }

    protected override void OnCreate() => Service.Audio.PlaySound(nameof(AudiosConfig.SelectPackSound));

    /// <summary>Switches off every choice. False if one has been made already.</summary>
    protected bool TryDecide()
    {
        if (IsDecided)
            return false;

        IsDecided = true;
        _skipButton.Interactable = false;
        _cards.ForEach(card => card.SelectButton.Interactable = false);
        OnDecided();
        return true;
    }

    protected virtual void OnDecided() { }

    protected void Settle() => _settlement.Complete();

    /// <summary>Dims all cards but one, or none.</summary>
    protected void Spotlight(PackCard? chosen) =>
        _cards.ForEach(card => card.SetDimmed(chosen is not null && card != chosen));

    /// <summary>Closes the window a moment after the item has landed.</summary>
    protected async FrameTask CloseAfter(Delivery delivery, float pause)
    {
        _delivery = delivery;
        await delivery.Arrived;
        Settle();
        CloseIn(pause);
    }

    protected void CloseIn(float seconds) => Tween.After(seconds, Close).Unscaled().For(this);

    /// <param name="isTutorialTarget">Null outside a tutorial; in one, only the target can be taken.</param>
    protected T AddCard<T>(bool? isTutorialTarget, ButtonName tutorialName)
        where T : PackCard, new()
    {
        var card = PackCard.Build<T>(place: _cards.Count).Into(_cardsContainer);
        _cards.Add(card);
        card.SelectButton.Interactable = isTutorialTarget != false;
        if (isTutorialTarget == true)
            card.TutorialTarget(tutorialName);
        return card;
    }

    /// <summary>Builds the popup, clear of the shop's table and bag.</summary>
    /// <param name="roomAboveCards">For whatever else the pack shows.</param>
    protected PopupFrame Furnish(string titleKey, string promptKey, float roomAboveCards = 0f)
    {
        var popup = this.Stretch().PopupColumn(titleKey, width: 1050f, spacing: 24f).Pin(Anchor.Bottom, 0f, 480f);
        popup.Node.Require<LineLayout>().Padding = PopupFrame.Margin with { Left = 16f, Right = 16f, Bottom = 50f };
        Prompt = popup.Label(promptKey, TextStyle.Subtitle).StretchX(110f).Tall(64f);
        if (roomAboveCards > 0f)
            popup.Gap(roomAboveCards);
        _cardsContainer = popup.Row(8f).Tall(PackCard.Height).RectNode;
        _skipButton = popup.Button("Common.Skip", Tone.Grey, SkipPack).Tall(124f);
        this.With(new ScaleWithFadeWindowFader { Target = popup.Node });
        return popup;
    }
}
