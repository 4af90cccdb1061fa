namespace Pipblade.Game.UI.Kit;

/// <summary>The palette. Each colour means the same thing on every screen.</summary>
public enum Tone
{
    /// <summary>Confirm, play, health.</summary>
    Green,

    /// <summary>Buy, Coins, picked, Legendary.</summary>
    Gold,

    /// <summary>Video, Gems, points, Rare.</summary>
    Blue,

    /// <summary>Leave, discard, multiplier, enemy.</summary>
    Red,

    /// <summary>Titles, Essence, Epic.</summary>
    Violet,

    /// <summary>Panels, and buttons that should not draw the eye.</summary>
    Panel,

    /// <summary>Disabled, Common.</summary>
    Grey,

    Wood,
}

public static class Tones
{
    private static readonly (uint Light, uint Base, uint Edge)[] Shades =
    [
        (0x9cf06b, 0x3dbb46, 0x1f7a34),
        (0xffe27a, 0xf5a623, 0xb8690f),
        (0x7fd6ff, 0x2f8fe8, 0x1b559e),
        (0xff8d7a, 0xe8413f, 0x9c1f33),
        (0xd29bff, 0x9250e6, 0x56289c),
        (0x5b4d8f, 0x3b2f66, 0x241a45),
        (0xa9a6bd, 0x7b7794, 0x4b4764),
        (0xc98a4e, 0x96562b, 0x5e3119),
    ];

    extension(Tone tone)
    {
        /// <summary>The shade for text and glows.</summary>
        public Color Light => Color.Hex(Shades[(int)tone].Light);
        public Color Base => Color.Hex(Shades[(int)tone].Base);
        public Color Edge => Color.Hex(Shades[(int)tone].Edge);
    }

    extension(ItemRarity rarity)
    {
        public Tone Tone =>
            rarity switch
            {
                ItemRarity.Rare => Tone.Blue,
                ItemRarity.Epic => Tone.Violet,
                ItemRarity.Legendary => Tone.Gold,
                _ => Tone.Grey,
            };
    }
}
