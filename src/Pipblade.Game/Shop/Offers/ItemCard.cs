/*
 * Builds a card's face once and lets its users refill it. Build creates every part blank; the
 * Describe overloads then write frame and texts for a die, a charm or a modifier, while AddDie and
 * AddCharm put the model itself on the card. Models and icon share one spot and do not replace
 * each other, so a card that is used again needs Clear first.
 */
namespace Pipblade.Game.Shop.Offers;

/// <summary>The face of every card in the shop and its packs: a coloured frame, the item, its name and what it does.</summary>
public sealed class ItemCard : Component
{
    private const float DieSize = 128f;
    private const float CharmSize = 186f;
    private const float WellTop = 284f;

    private TonedImage _frame = null!;
    private Label _kindText = null!;
    private Image _glow = null!;
    private Image _icon = null!;
    private Image _well = null!;
    private Label _nameText = null!;
    private Label _descriptionText = null!;

    /// <summary>Holds the die or the charm.</summary>
    public RectNode MeshObjectsParent { get; private set; } = null!;

    public Vector3 ItemPosition => MeshObjectsParent.Position;

    /// <summary>Where the item is seen on the screen, a die, a charm or an icon alike: the largest of them fills it.</summary>
    public Rect PictureArea => _icon.RectNode.ScreenRect;

    /// <summary>Covers its parent with a blank card.</summary>
    public static ItemCard Build(SceneObject parent)
    {
        var frame = parent.Card().Stretch();
        var card = frame.Node.Add<ItemCard>();
        card._frame = frame;
        card._kindText = card.Label(TextStyle.Caption with { Size = 36f }).Dock(Anchor.Top, 44f, gap: 28f, margin: 24f);

        var stand = card.Child("Stand").At(Anchor.Top, 0f, -174f);
        card._glow = stand.Glow(Color.White, 310f);
        stand.GroundShadow(190f).At(0f, -86f);

        card._well = card.Well();
        // Gives the well its place for the first time; a caller that needs space under it calls
        // this again with a height.
        card.LeaveRoomBelow(0f);
        card._nameText = card._well.Label(TextStyle.Name).Dock(Anchor.Top, 50f, gap: 16f, margin: 12f);
        // The name ends 66 below the well's top, a gap of 16 and a height of 50, so the
        // description starts at 68.
        card._descriptionText = card._well.Label(TextStyle.Small).FontSized(35f).Stretch((14f, 68f, 14f, 14f));

        card._icon = card.Image().At(Anchor.Top, 0f, -174f).Sized(204f).Hidden().Bobbing(4f);
        card.MeshObjectsParent = card.Child("Item").At(Anchor.Top, 0f, -174f);
        return card;
    }

    /// <summary>
    /// Only the bottom margin changes: a height of 0 leaves 34, and 160 leaves 194. Each call
    /// replaces the last, so heights do not add up.
    /// </summary>
    public void LeaveRoomBelow(float height) => _well.Stretch((18f, WellTop, 18f, 34f + height));

    /// <summary>
    /// Frame and texts keep their old values until the next SetFrame and SetTexts.
    /// </summary>
    public void Clear()
    {
        MeshObjectsParent.DestroyChildren();
        SetIcon(null);
    }

    public void SetFrame(string kind, Tone tone, ItemRarity glow)
    {
        (_kindText.Text, _frame.Tone) = (kind, tone);
        // The rarity's colour goes 65% of the way to white, so a channel of 0.2 becomes 0.72.
        _glow.Color = Color.Lerp(ConfigsData.ColorsConfig.GetRarityColor(glow), Color.White, 0.65f).WithAlpha(0.7f);
    }

    public void SetIcon(Picture? icon)
    {
        _icon.Picture = icon;
        _icon.SetActive(icon is not null);
    }

    public void SetTexts(string name, string description) =>
        (_nameText.Text, _descriptionText.Text) = (name, description);

    /// <summary>
    /// Adds to what the card already holds, and leaves the texts to Describe.
    /// </summary>
    public UIDiceVisual AddDie(DiceData dice)
    {
        var die = ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate(AddHolder(DieSize));
        die.Setup(dice);
        die.LoopRotate();
        return die;
    }

    public CharmVisual AddCharm(CharmData charm) => CharmVisual.Show(charm, AddHolder(CharmSize));

    /// <param name="note">What sets this die apart from others of its material.</param>
    public void Describe(UIDiceVisual die, string note = "")
    {
        var material = die.DiceData.DiceConfig;
        var kind = material.Rarity == ItemRarity.None ? Texts.Get("Shop.Kind.Dice") : material.Rarity.LocalizedName();
        // Trim removes the line break when either part is empty; with both empty the result is "",
        // and the plain die's text is used instead.
        var description = $"{material.Description(die)}\n{note}".Trim();
        SetFrame(kind, material.Rarity.Tone, material.Rarity);
        SetTexts(material.DiceMaterialNameLocalized, description is "" ? Texts.Get("Shop.PlainDice") : description);
    }

    public void Describe(CharmData charm)
    {
        var config = charm.CharmConfig;
        SetFrame(config.Rarity.LocalizedName(), config.Rarity.Tone, config.Rarity);
        SetTexts(config.UINameLocalized, config.Description(charm));
    }

    public void Describe(ModifierData modifier)
    {
        // Modifiers are given no rarity of their own here: all share the wooden frame and the
        // legendary glow.
        SetFrame(Texts.Get("Shop.Kind.Modifier"), Tone.Wood, ItemRarity.Legendary);
        SetIcon(modifier.Icon);
        SetTexts(modifier.ModifierConfig.NameLocalized, modifier.Description);
    }

    /// <summary>
    /// The size sits in the holder's scale, so the item's own scale can change without losing it.
    /// </summary>
    private Node AddHolder(float size) =>
        MeshObjectsParent.AddChild(new Node("Holder") { LocalScale = new Vector3(size) });
}
