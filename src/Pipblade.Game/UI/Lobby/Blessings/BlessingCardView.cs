/*
 * Shows a blessing as a card with two layers, one for when it is active and one for when it is
 * not. Compose builds the shared parts, and Build adds the video button to the inactive layer.
 * Setup fills in the texts and calls UpdateState, which picks the layer. A successful video goes
 * through OnRVResult to ActivateIAP, which calls the callback from Setup; the card does not switch
 * the blessing on itself, so UpdateState has to be called with the new data.
 */
namespace Pipblade.Game.UI.Lobby.Blessings;

/// <summary>One blessing: what it does, and a video that switches it on.</summary>
public class BlessingCardView : Component
{
    private Image _iconImage = null!;
    private Label _nameText = null!;
    private Label _descriptionText = null!;
    /// <summary>
    /// Stays null on a card made by Compose alone, as only Build adds the button.
    /// </summary>
    private RewardVideoButton? _rvButton;
    private Node _activeContent = null!;
    private BlessingData? _blessingData;
    private Action<BlessingConfig>? _onActivateCallback;

    public BlessingConfig? BlessingConfig { get; private set; }

    protected RectNode InactiveContent { get; private set; } = null!;

    public static BlessingCardView Build(SceneObject parent, bool isTutorialTarget)
    {
        var card = Compose<BlessingCardView>(parent, Tone.Panel);
        card._rvButton = card
            .InactiveContent.RewardVideoButton("Blessings.Activate", RVPlacement.BlessingActivation, card.OnRVResult)
            .Sized(250f, 112f);
        if (isTutorialTarget)
            card._rvButton.TutorialTarget(ButtonName.TutorialBlessingActivationButton);
        return card;
    }

    public void Setup(BlessingConfig config, BlessingData data, Action<BlessingConfig>? onActivateCallback)
    {
        (BlessingConfig, _onActivateCallback) = (config, onActivateCallback);
        (_iconImage.Picture, _nameText.Text, _descriptionText.Text) = (
            config.Icon,
            config.UINameLocalized,
            GetEffectDescription(config, data)
        );
        UpdateState(data);
    }

    /// <summary>What the blessing does, with the values of that instance.</summary>
    public static string GetEffectDescription(BlessingConfig config, BlessingData data) => config.Description(data);

    public virtual void UpdateState(BlessingData data)
    {
        // Kept for ActivateIAP, which needs it to tell whether the blessing is already on.
        _blessingData = data;
        _activeContent.SetActive(data.IsActive);
        InactiveContent.SetActive(!data.IsActive);
    }

    public void OnRVResult(bool wasSuccess)
    {
        if (wasSuccess)
            ActivateIAP();
    }

    public void ActivateIAP()
    {
        // Nothing happens before the first UpdateState, while the data is null, or when the
        // blessing is already active.
        if (_blessingData is { IsActive: false } data)
            _onActivateCallback?.Invoke(data.BlessingConfig);
    }

    public void SetAsFreeForTutorial() => _rvButton?.ForceForFreeForNextUse();

    /// <summary>
    /// Leaves InactiveContent empty, so the caller adds its own way to activate, as Build does.
    /// </summary>
    protected static T Compose<T>(SceneObject parent, Tone tone)
        where T : BlessingCardView, new()
    {
        var card = parent.Child<T>().StretchX().Tall(186f);
        card.Strip(tone).Stretch();
        var active = card.Child("Active").Stretch();
        active.Selection().Stretch(-4f);
        active.Rays(Tone.Gold.Light.WithAlpha(0.6f), 184f).At(Anchor.Left, 98f, 4f);
        var mark = active.Row(8f).At(Anchor.Right, -150f, 4f).PoppingIn(from: 0.3f);
        mark.Icon("Check", 72f);
        mark.Label("Blessings.Active", TextStyle.Number);
        card._activeContent = active.Hidden();

        card._iconImage = card.Image().At(Anchor.Left, 98f, 4f).Sized(160f);
        card._nameText = card.Label(TextStyle.Name)
            .Pin(Anchor.TopLeft, 190f, -18f)
            .Sized(410f, 52f)
            .Aligned(Anchor.Left);
        // The name ends 18 + 52 = 70 below the top, where this starts; 90 more ends at 160, within
        // the card's 186.
        card._descriptionText = card.Label(TextStyle.Small)
            .Pin(Anchor.TopLeft, 190f, -70f)
            .Sized(410f, 90f)
            .Aligned(Anchor.TopLeft);
        // Sits at the same place as the active mark, since UpdateState shows only one of the two.
        card.InactiveContent = card.Child("Inactive").At(Anchor.Right, -150f, 4f);
        return card;
    }
}
