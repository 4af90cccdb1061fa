namespace Pipblade.Game.UI.Collection.Cards;

/// <summary>The base of the cards of charms, swords and the plainer rune collection. Its template sorts its parts into the lists.</summary>
public abstract class CardView : Component
{
    private CardPunch _punch = null!;

    public Button Button { get; private set; } = null!;

    protected Node AlertDot { get; private set; } = null!;
    protected Label CardNameText { get; private set; } = null!;
    protected Label? LevelText { get; set; }
    protected List<Image> IconImages { get; } = [];
    protected List<Node> ActivateOnReadyForUpgrade { get; } = [];
    protected List<Node> ActivateOnLocked { get; } = [];
    protected List<Node> DeactivateOnLocked { get; } = [];
    protected List<Node> ActivateOnSelected { get; } = [];
    protected List<Node> ActivateOnEquipped { get; } = [];

    public virtual void SetUnlocked(bool isUnlocked)
    {
        ActivateOnLocked.ForEach(part => part.SetActive(!isUnlocked));
        DeactivateOnLocked.ForEach(part => part.SetActive(isUnlocked));
    }

    public void SetReadyToUpgrade(bool isReady) => ActivateOnReadyForUpgrade.ForEach(part => part.SetActive(isReady));

    /// <summary>Whether the item is unlocked plays no part: the parts that mark readiness follow <paramref name="isReady"/> alone.</summary>
    public void SetReadyToUpgrade(bool isReady, bool isUnlocked) => SetReadyToUpgrade(isReady);

    /// <summary>Changes nothing: a card takes the look of its rarity when it is built.</summary>
    public void SetRarity(ItemRarity rarity) { }

    public virtual void UpgradeFx() => _punch.Play();

    protected abstract void OnButtonClicked();

    /// <summary>Builds the card's button, face and name, with <paramref name="buildContent"/> adding the rest to the face.</summary>
    protected void BuildCard(ItemRarity rarity, Vector2 size, Action<RectNode> buildContent)
    {
        this.Sized(size.X, size.Y);
        var face = this.Child("Face").Stretch();
        Button = Node.Add(new SquashButton { Body = face }).OnClick(OnButtonClicked);
        DeactivateOnLocked.Add(face.Panel(rarity.Tone).Stretch().Node);
        ActivateOnLocked.Add(face.Panel().Stretch().Hidden().Node);
        CardNameText = face.Label(TextStyle.Small).Dock(Anchor.Top, 76f, gap: 14f, margin: 12f);
        buildContent(face);
        AlertDot = face.Dot().Hidden().Node;
        _punch = CardPunch.On(this);
    }
}
