namespace Pipblade.Game.UI.Collection.Upgrading;

/// <summary>The head of an upgrade panel: the item in a glow of its colour, with its level.</summary>
public sealed class ItemPortrait : Component
{
    private Label _levelText = null!;
    private UpgradeFlash _flash = null!;

    public Image Icon { get; private set; } = null!;

    /// <summary>The column to the right of the picture, for a few lines about the item.</summary>
    public RectNode Facts { get; private set; } = null!;

    public static ItemPortrait Build(SceneObject parent, Tone tone)
    {
        var portrait = parent.Child<ItemPortrait>().StretchX().Tall(350f);
        var card = portrait.Panel(tone).At(Anchor.Left, 190f, 12f).Sized(360f, 326f);
        card.Rays(Color.White.WithAlpha(0.3f), 300f).At(0f, 14f);
        card.GroundShadow(190f).At(0f, -92f);
        portrait.Icon = card.Image().At(0f, 18f).Sized(300f, 220f).Bobbing(6f);
        portrait._levelText = card.Badge(null, Tone.Panel).At(Anchor.Bottom, 0f, 12f).Tall(72f).Label.FontSized(42f);
        portrait._flash = UpgradeFlash.On(card);
        portrait.Facts = portrait.Column(14f).Stretch((400f, 0f, 0f, 24f)).RectNode;
        return portrait;
    }

    public void Show(ShardUpgradable item) =>
        (Icon.Picture, _levelText.Text) = (item.Icon, Texts.Format("Gear.Level", item.Level));

    /// <summary>Adds a line on a dark plate to the facts.</summary>
    public Label AddFact() =>
        Facts.Well().StretchX().Tall(96f).Label(TextStyle.Caption with { Size = 38f }).Stretch((18f, 4f));

    public void UpgradeFeedback() => _flash.Play();
}
