namespace Pipblade.Game.UI.Rewards.Cards;

/// <summary>The card of one reward: its picture in a frame, how many, its name, and a tooltip while it is held.</summary>
public abstract partial class ProgressionRewardView : Component
{
    private const float DoublingDuration = 0.3f;
    private const float DoublingPunch = 0.2f;
    private const float FlashPunch = 0.2f;
    private const float NameHeight = 76f;
    private const float TwoLines = 2.3f;

    private static readonly Color FlashColor = Color.White.WithAlpha(0.5f);

    private Image _flashImage = null!;
    private int _amount;

    /// <summary>The panel round the card that a chest shows with it, on the kinds that have one.</summary>
    public RewardDetails? RewardDetail { get; private set; }

    /// <summary>The colour of the light that the card is presented in.</summary>
    public Tone Accent { get; protected set; } = Tone.Gold;

    protected Image Background { get; private set; } = null!;
    protected Image Border { get; private set; } = null!;
    protected Image Icon { get; private set; } = null!;
    protected Label AmountText { get; private set; } = null!;
    protected Label NameText { get; private set; } = null!;

    /// <summary>Sizes the name so that it is drawn no smaller than the smallest text at that scale of the card.</summary>
    public void KeepNameReadable(float scale)
    {
        var size = MathF.Max(Theme.SmallestText, Theme.SmallestText / MathF.Max(scale, 0.01f));
        (NameText.FontSize, NameText.MinFontSize) = (size, size);
        // Two lines of it, reaching up to the frame's lower rim.
        NameText.Tall(MathF.Max(NameHeight, TwoLines * size));
    }

    /// <summary>
    /// Leaves the card to its picture and amount, for a row too small to hold a readable name. A card that shows no
    /// amount, as a charm's or a die's does, keeps its name, so that no card is left a picture alone.
    /// </summary>
    public void HideName() => NameText.SetActive(_amount <= 0);

    /// <summary>Sizes the amount so that it is drawn no smaller than the smallest text at that scale of the card.</summary>
    public void KeepAmountReadable(float scale)
    {
        var size = MathF.Max(AmountText.FontSize, Theme.SmallestText / MathF.Max(scale, 0.01f));
        (AmountText.FontSize, AmountText.MinFontSize) = (size, size);
        AmountText.Tall(MathF.Max(AmountText.RectNode.Size.Y, size * 1.25f));
    }

    protected TooltipOnHoldShower Tooltip { get; private set; } = null!;

    /// <summary>Shows that a video has doubled the reward, on the kinds that a video can double.</summary>
    public virtual void ShowRVDoubleRewardAnim() { }

    public void FlashFX()
    {
        Node.KillTweens(complete: true);
        _flashImage.KillTweens();
        Node.PunchScale(FlashPunch, DoublingDuration, vibrato: 1, elasticity: 0f);
        _flashImage
            .TweenColor(FlashColor, DoublingDuration / 2f)
            .OnComplete(() => _flashImage.TweenColor(Color.Clear, DoublingDuration / 2f));
    }

    protected static RarityData LookOf(ItemRarity rarity) =>
        ConfigsData.RarityConfig.GetRarityData(rarity) ?? ConfigsData.RarityConfig.Rarities[0];

    protected void Show(Picture? icon, string name, int amount)
    {
        (Icon.Picture, NameText.Text, _amount) = (icon, name, amount);
        Icon.SetActive(icon is not null);
        ShowAmount(amount);
    }

    protected void Frame(ItemRarity rarity)
    {
        var look = LookOf(rarity);
        (Background.Picture, Border.Picture, Accent) = (look.GridItemBackground, look.GridItemBorder, rarity.Tone);
    }

    protected void PlayDoubling()
    {
        FlashFX();
        Node.PunchScale(DoublingPunch, DoublingDuration);
        AmountText.Node.PunchScale(DoublingPunch, DoublingDuration);
        Tween.After(DoublingDuration / 2f, ShowDoubled).Unscaled().For(this);

        void ShowDoubled()
        {
            ShowAmount(2 * _amount);
            AmountText.Color = Tone.Green.Light;
            Service.Audio.PlaySound(nameof(AudiosConfig.TotalCount));
        }
    }

    private void ShowAmount(int amount)
    {
        AmountText.Text = Texts.Format("Reward.Amount", amount);
        AmountText.SetActive(amount > 0);
    }
}
