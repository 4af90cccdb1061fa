namespace Pipblade.Game.UI.Collection.Combos;

/// <summary>A combination's card: its level, and the tokens gathered towards the next.</summary>
public sealed class CombinationInCollectionReskinnedView : Component
{
    private Image _comboIcon = null!;
    private Label _nameText = null!;
    private Label _levelText = null!;
    private Gauge _progressBar = null!;
    private Node _readyToUpgradeIndicator = null!;

    public static Vector2 Size { get; } = new(310f, 350f);

    public CombinationType CombinationType { get; private set; }

    private CombinationData Data => ConfigsData.CombinationsConfig[CombinationType];
    private ComboSaveData Progress => Service.Combinations.GetComboData(CombinationType);
    private int RequiredTokens => Data.CombinationUpgrade?.GetUpgradeTokensAmount(Progress.UpgradeLevel) ?? 0;
    private bool IsAtMaxLevel => Progress.UpgradeLevel >= (Data.CombinationUpgrade?.MaxLevel ?? 0);

    public static CombinationInCollectionReskinnedView Build(SceneObject parent, CombinationType type)
    {
        var card = parent
            .Panel(Tone.Blue)
            .Named($"{type}")
            .Sized(Size.X, Size.Y)
            .Node.Add<CombinationInCollectionReskinnedView>();
        card.CombinationType = type;
        card._nameText = card.Label(TextStyle.Caption with { Size = 34f }).Dock(Anchor.Top, 48f, gap: 22f, margin: 18f);
        card._comboIcon = card.Icon("Combination").At(0f, 36f).Sized(250f, 136f);
        card._levelText = card.Label(TextStyle.Name with { Size = 34f }).Dock(Anchor.Bottom, 44f, gap: 94f);
        card._progressBar = card.Bar(Tone.Green).Dock(Anchor.Bottom, 56f, gap: 34f, margin: 22f);
        card._readyToUpgradeIndicator = card.Icon("Upgrade", 72f)
            .At(Anchor.BottomRight, -48f, 132f)
            .Bobbing(5f, 0.8f)
            .Hidden()
            .Node;
        return card;
    }

    public void Setup()
    {
        _nameText.Text = Data.NameLocalized;
        _comboIcon.Picture = Data.CombinationUpgrade?.Icon;
        _levelText.Text = Texts.Format("Combination.Level", Progress.UpgradeLevel + 1);
        ShowTokens(Progress.ComboTokens);
    }

    /// <summary>Sets the bar back to where it stood before the run.</summary>
    public void SetUpForAnimProgress() => ShowTokens(Progress.ComboTokensBeforeBattle);

    public float GetProgressionAnimDuration() =>
        (float)(Progress.ComboTokens - Progress.ComboTokensBeforeBattle)
        / Math.Max(Math.Max(RequiredTokens, Progress.ComboTokens), 1)
        * ConfigsData.CombinationsConfig.ProgressAnimationFullDuration;

    public Tween PlayProgressionAnim() =>
        Tween
            .Between(Progress.ComboTokensBeforeBattle, Progress.ComboTokens, GetProgressionAnimDuration(), ShowTokens)
            .For(this);

    private void ShowTokens(float tokens)
    {
        var required = RequiredTokens;
        _readyToUpgradeIndicator.SetActive(!IsAtMaxLevel && Maths.RoundToInt(tokens) >= required);
        (_progressBar.Value, _progressBar.Label.Text) = IsAtMaxLevel
            ? (1f, Texts.Get("Combination.MaxLevel"))
            : (required > 0 ? tokens / required : 0f, $"{(int)tokens}/{required}");
    }
}
