namespace Pipblade.Game.UI.Collection.Cards;

/// <summary>The card of a die, a combination or a rune in its collection: its level, and how near it is to the next.</summary>
public abstract class UpgradeCard : Component
{
    private TonedImage _face = null!;
    private Tone _tone;
    private UpgradeFlash _flash = null!;
    private bool _isOnlyShown;

    public static Vector2 Size { get; } = new(310f, 380f);

    public SquashButton CardButton { get; private set; } = null!;
    public ShardBar ProgressBar { get; private set; } = null!;
    public Node ReadyToUpgradeIndicator { get; private set; } = null!;
    public TimedUpgradeBadge TimedBadge { get; private set; } = null!;

    protected Image Icon { get; private set; } = null!;
    protected Label NameText { get; private set; } = null!;
    protected Label LevelText { get; private set; } = null!;
    protected Node LockedGroup { get; private set; } = null!;
    protected Node UnlockedGroup { get; private set; } = null!;

    /// <summary>The line under a locked item that says how to get it.</summary>
    protected Label UnlockAtText { get; private set; } = null!;

    public abstract void UpdateVisuals();

    public void UpgradeFeedback() => _flash.Play();

    protected abstract void OnCardClicked();

    protected void ShowUnlocked(ShardUpgradable item, string name)
    {
        var isRunning = item.IsUnderTimedUpgrade;
        ShowFace(item.Icon, name, isUnlocked: true);
        LevelText.Text = Texts.Format("Gear.Level", item.Level);
        TimedBadge.SetActive(isRunning);
        ReadyToUpgradeIndicator.SetActive(!isRunning && item.IsReady);
        ProgressBar.SetActive(!isRunning);
        ProgressBar.Show(item);
    }

    protected void ShowLocked(Picture? icon, string name)
    {
        ShowFace(icon, name, isUnlocked: false);
        TimedBadge.SetActive(false);
        ReadyToUpgradeIndicator.SetActive(false);
        ProgressBar.SetActive(true);
        ProgressBar.ShowLocked();
    }

    /// <summary>Shards bought in the details window reach the card by no event.</summary>
    protected void RedrawAfter(Window details) =>
        details.Closing += () =>
        {
            if (!IsDestroyed)
                UpdateVisuals();
        };

    /// <summary>Builds the card on this component's node.</summary>
    protected void BuildCard(GearTabType collection, Tone tone)
    {
        this.Sized(Size.X, Size.Y);
        CardButton = Node.Add<SquashButton>().OnClick(OnCardClicked);
        _tone = tone;
        _face = this.Panel(tone).Stretch();
        CardButton.Body = _face.Node;

        var unlocked = _face.Child("Unlocked").Stretch();
        unlocked.Glow(Color.White.WithAlpha(0.45f), 270f).At(0f, 30f);
        LevelText = unlocked.Label(TextStyle.Name with { Size = 34f }).Dock(Anchor.Bottom, 44f, gap: 92f);
        Icon = _face.Image().At(0f, 32f).Sized(250f, 160f);
        NameText = _face.Label(TextStyle.Caption with { Size = 34f }).Dock(Anchor.Top, 48f, gap: 20f, margin: 14f);

        var locked = _face.Child("Locked").Stretch().Hidden();
        locked.Icon("Lock", 84f).At(64f, -6f);
        UnlockAtText = locked
            .Label(TextStyle.Caption)
            .Tinted(Theme.SoftText)
            .Dock(Anchor.Bottom, 44f, gap: 92f, margin: 8f);
        (UnlockedGroup, LockedGroup) = (unlocked, locked);

        ProgressBar = ShardBar.Build(_face).Dock(Anchor.Bottom, 56f, gap: 32f, margin: 22f);
        TimedBadge = TimedUpgradeBadge
            .Build(_face, collection, OnCardClicked)
            .Dock(Anchor.Bottom, 76f, gap: 20f, margin: 20f);
        ReadyToUpgradeIndicator = _face
            .Icon("Upgrade", 80f)
            .At(Anchor.BottomRight, -50f, 134f)
            .Bobbing(5f, 0.8f)
            .Hidden()
            .Node;
        _flash = UpgradeFlash.On(this);
    }

    /// <summary>
    /// A card that a tap leads nowhere from neither squashes nor clicks, so it does not look like a button. One that a
    /// lesson points at still takes the tap, which moves the lesson on.
    /// </summary>
    protected void ShowTappable(bool isTappable) =>
        CardButton.Interactable = (isTappable || Node.Get<TutorialButton>() is not null) && !_isOnlyShown;

    /// <summary>From here on the card is only looked at: no tap reaches it.</summary>
    protected void KeepFromTaps()
    {
        _isOnlyShown = true;
        CardButton.Interactable = false;
    }

    private void ShowFace(Picture? icon, string name, bool isUnlocked)
    {
        ShowTappable(isUnlocked);
        (Icon.Picture, NameText.Text) = (icon, name);
        Icon.Color = isUnlocked ? Color.White : Tone.Grey.Base;
        Icon.Grey = isUnlocked ? 0f : 0.7f;
        _face.Tone = isUnlocked ? _tone : Tone.Panel;
        UnlockedGroup.SetActive(isUnlocked);
        LockedGroup.SetActive(!isUnlocked);
    }
}
