namespace Pipblade.Game.Meta.Economy.Currencies;

/// <summary>How one currency looks and reads, and how much of it a new player has.</summary>
public sealed class CurrencyData
{
    private Picture? _icon;
    private ITemplate<FlyingCurrencyObject>? _flyingPrefab;

    public required CurrencyType CurrencyType { get; init; }
    public Color CurrencyColor { get; init; }
    public int InitialValue { get; init; }

    /// <summary>The icon named after the currency, unless another is given.</summary>
    public Picture Icon
    {
        get => _icon ??= Stage.Require<ContentStore>().GetPicture($"Icons/{CurrencyType}");
        init => _icon = value;
    }

    /// <summary>A heap of it, for the views of large rewards.</summary>
    public Picture? PileIcon { get; init; }

    /// <summary>The tag that puts the icon into a text.</summary>
    public required string TextSpriteId { get; init; }

    [TextKey]
    public required string UIName { get; init; }

    [TextKey]
    public required string Description { get; init; }

    /// <summary>What flies to the counter when some is earned: its icon, unless another template is given.</summary>
    public ITemplate<FlyingCurrencyObject> FlyingPrefab
    {
        get => _flyingPrefab ??= FlyingCurrencyObject.TemplateOf(Icon);
        init => _flyingPrefab = value;
    }

    public string UINameLocalized => Texts.Get(UIName);
}
