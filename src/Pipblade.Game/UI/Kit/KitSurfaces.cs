namespace Pipblade.Game.UI.Kit;

/// <summary>Builds what things stand on: panels, cards, popups and backdrops.</summary>
public static class KitSurfaces
{
    extension(SceneObject parent)
    {
        /// <summary>A raised slab. In a rarity's tone it is a card.</summary>
        public TonedImage Panel(Tone tone = Tone.Panel) =>
            parent.Child("Panel").Add(new TonedImage("Cards") { Tone = tone });

        public TonedImage Card(ItemRarity rarity = ItemRarity.Common) =>
            parent.Panel(rarity.Tone).Named("Card").Sized(300f, 440f);

        /// <summary>A low, plain slab across its parent: one row of a list.</summary>
        public TonedImage Strip(Tone tone = Tone.Panel) =>
            parent.Child("Strip").StretchX().Tall(150f).Add(new TonedImage("Strips") { Tone = tone });

        /// <summary>A dark hollow in a panel or card, for a description or a list.</summary>
        public Image Well() => parent.Sliced("Kit/Well");

        /// <summary>A dark capsule behind a line of text.</summary>
        public Image Pill() => parent.Sliced("Kit/Pill").Tall(72f).RoundEnds();

        /// <summary>A flat rounded patch of any colour.</summary>
        public Image Plate(Color color) => parent.Sliced("Kit/Rounded").Tinted(color);

        /// <summary>A plate that dims what is drawn under it as done with, such as a card already sold.</summary>
        public Image Veil(Color color) => parent.Plate(color).With(plate => plate.Node.Add<Veil>());

        /// <summary>A dark frame for a tooltip or for speech; "Kit/BubbleTail" points down from it.</summary>
        public Image Bubble() => parent.Sliced("Kit/Bubble");

        /// <summary>The gold frame round whatever is picked.</summary>
        public Image Selection() => parent.Sliced("Kit/Selection").Stretch(-12f).OutOfLayout();

        public Image Divider() => parent.Sliced("Kit/Divider").StretchX().Tall(6f).With(it => it.KeepsAspect = false);

        /// <summary>One of the shared icons.</summary>
        public Image Icon(string name, float size = Theme.TouchSize) => parent.Image(Theme.Icon(name)).Sized(size);

        public Medallion Medallion(Picture? emblem = null, Tone tone = Tone.Gold)
        {
            var medallion = parent.Child("Medallion").Sized(200f).Add(new Medallion { Tone = tone });
            medallion.Icon = medallion.Image(emblem).Covering(new Rect(0.235f, 0.26f, 0.53f, 0.53f));
            return medallion;
        }

        public ItemTile Tile(Picture? icon = null, Tone tone = Tone.Panel)
        {
            var tile = parent.Child("Tile").Sized(170f).Add(new ItemTile { Tone = tone });
            tile.Icon = tile.Image(icon).Covering(new Rect(0.16f, 0.21f, 0.68f, 0.68f));
            tile.Amount = tile.Label(TextStyle.Number with { Size = 40f })
                .Dock(Anchor.Bottom, 48f, gap: 12f, margin: 14f)
                .Aligned(Anchor.Right);
            return tile;
        }

        public Gauge Bar(Tone tone = Tone.Green)
        {
            var gauge = parent.Child<Gauge>("Bar").Sized(480f, 60f);
            gauge.Pill().Stretch();
            gauge.Fill = gauge.Child("Fill").Stretch(6f).Add(new TonedImage("Fills") { Tone = tone });
            gauge.Label = gauge.Label(TextStyle.Caption).Stretch((16f, 0f));
            gauge.Fill.RoundEnds();
            return gauge;
        }

        /// <summary>
        /// Darkens the whole parent and stops the pointer. What lies under it waits while a popup is up, so that a bubble
        /// in the popup keeps off none of it.
        /// </summary>
        public Image Shade() =>
            parent
                .Solid(Theme.Shade)
                .Named("Shade")
                .Blocking()
                .With(shade => shade.Node.Add(new Veil { Hides = true }));

        /// <summary>The background of a whole screen, with drifting motes; without a picture, a wood at night.</summary>
        public Image Backdrop(Picture? picture = null)
        {
            var backdrop = parent
                .Image(picture ?? Theme.Picture("Kit/Backdrop"))
                .Named("Backdrop")
                .Stretch()
                .Blocking();
            backdrop.KeepsAspect = false;
            // It hides whatever screen lies under it.
            backdrop.Node.Add(new Veil { Hides = true });
            backdrop.RectNode.AddParticles(Fx.Motes).UsesUnscaledTime = true;
            return backdrop;
        }

        /// <summary>Darkens the corners of a backdrop that has no dark corners of its own.</summary>
        public Image DarkCorners() => parent.Sliced("Kit/Vignette").Stretch().With(it => it.KeepsAspect = false);

        /// <summary>A faint pattern of dice that drifts across the parent.</summary>
        public Image Pattern() =>
            parent
                .Sliced("Kit/Pattern")
                .Stretch()
                .Faded(0.05f)
                .With(it => it.TileSize = new Vector2(300f))
                .With(new DiagonalTiledScrollRawImage { Speed = new Vector2(0.05f) });

        /// <summary>A shade over the screen and a titled panel that pops up. With a handler it has a close button.</summary>
        public PopupFrame Popup(string? titleKey, float width, float height, Action? onClose = null)
        {
            var shade = parent.Shade();
            var popup = parent.Panel().Named("Popup").Sized(width, height).Blocking().Node.Add<PopupFrame>();
            popup.Shade = shade;
            popup.Ribbon = popup
                .Ribbon(titleKey)
                .At(Anchor.Top, 0f, -8f)
                .Wide(MathF.Min(760f, width - 190f))
                .OutOfLayout();
            popup.CloseButton = popup.CloseButton(onClose).At(Anchor.TopRight, -30f, -22f).OutOfLayout();
            popup.CloseButton.SetActive(onClose is not null);
            shade.Node.Add(new ClosesFromShade { Cross = popup.CloseButton });
            return popup;
        }

        /// <summary>A popup that stacks what is added to it and is as tall as that needs.</summary>
        public PopupFrame PopupColumn(
            string? titleKey,
            Action? onClose = null,
            float width = 920f,
            float spacing = 32f
        ) =>
            parent
                .Popup(titleKey, width, 0f, onClose)
                .FitHeight()
                .With(it => it.AsColumn(spacing, Anchor.Top, PopupFrame.Margin));

        private Image Sliced(string picture) => parent.Image(picture).Sized(0f);
    }

    /// <summary>Anchors it to a share of its parent, so that it grows with it.</summary>
    public static T Covering<T>(this T target, Rect share)
        where T : SceneObject
    {
        var rect = Composing.RectOf(target.Stretch());
        (rect.AnchorMin, rect.AnchorMax) = (share.Min, share.Max);
        return target;
    }

    /// <summary>Moves a panel back on screen if it sticks out.</summary>
    public static void KeepOnScreen(this RectNode panel)
    {
        var (rect, screen) = (panel.RebuildLayout().ScreenRect, Screen.Rect);
        panel.ScreenPosition +=
            Vector2.Max(screen.Min - rect.Min, Vector2.Zero) - Vector2.Max(rect.Max - screen.Max, Vector2.Zero);
    }

    /// <summary>Keeps a capsule's ends half round at any height.</summary>
    internal static Image RoundEnds(this Image capsule)
    {
        capsule.RectNode.Resized += Round;
        Round();
        return capsule;

        void Round() => capsule.BorderScale = capsule.RectNode.Size.Y / capsule.PreferredHeight;
    }
}
