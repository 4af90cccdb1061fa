namespace Pipblade.Game.UI.Kit;

/// <summary>One of the kit's shapes, which is drawn once for every <see cref="Kit.Tone"/>.</summary>
/// <param name="shape">The folder of its pictures.</param>
public class TonedImage(string shape) : Image
{
    public Tone Tone
    {
        get;
        set => (field, Picture) = (value, Theme.Picture($"Kit/{shape}/{value}"));
    }
}

/// <summary>A title on a banner with two tails.</summary>
public sealed class Ribbon() : TonedImage("Ribbons")
{
    public Label Label { get; internal set; } = null!;
}

/// <summary>A short word or number on a coloured pill.</summary>
public sealed class Badge() : TonedImage("Tags")
{
    public Label Label { get; internal set; } = null!;
}

/// <summary>An emblem in a coloured ring.</summary>
public sealed class Medallion() : TonedImage("Medallions")
{
    public Image Icon { get; internal set; } = null!;
}

/// <summary>A reward or an item on a coloured square, with its amount in the corner.</summary>
public sealed class ItemTile() : TonedImage("Buttons")
{
    public Image Icon { get; internal set; } = null!;
    public Label Amount { get; internal set; } = null!;
}
