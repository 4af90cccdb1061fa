namespace Pipblade.Game.UI.Kit;

/// <summary>Builds texts, and the small shapes that carry one.</summary>
public static class KitTexts
{
    extension(SceneObject parent)
    {
        /// <summary>
        /// The text of a key, or an empty label for code to fill. Given a size it shrinks to fit; in a row or column it
        /// takes the size of its text.
        /// </summary>
        public Label Label(string? key = null, TextStyle? style = null)
        {
            style ??= TextStyle.Body;
            var label = new Label
            {
                Key = key,
                FontSize = style.Size,
                MinFontSize = Theme.SmallestText,
                Color = style.Color,
                Wraps = style.Wraps,
            };
            return parent.Child(key ?? "Label").Add(label);
        }

        public Label Label(TextStyle style) => parent.Label(null, style);

        /// <summary>A label that stands in the world and faces the viewer, with letters <paramref name="height"/> world units tall.</summary>
        public Label WorldLabel(float height, string? key = null) =>
            parent
                .Label(key, TextStyle.Title)
                .Scaled(height / TextStyle.Title.Size)
                .With(label => label.IsBillboard = true);

        /// <summary>A title. Change only its width, or scale it.</summary>
        public Ribbon Ribbon(string? key = null, Tone tone = Tone.Violet)
        {
            var ribbon = parent.Child("Ribbon").Sized(760f, 150f).Add(new Ribbon { Tone = tone });
            ribbon.Label = ribbon.Label(key, TextStyle.Title with { Size = 58f }).Stretch((100f, 10f, 100f, 44f));
            return ribbon;
        }

        /// <summary>A pill that is as wide as its text: a count, a level, "New".</summary>
        public Badge Badge(string? key = null, Tone tone = Tone.Red)
        {
            var badge = parent.Child("Badge").Tall(64f).FitWidth(min: 64f).Add(new Badge { Tone = tone });
            badge.AsRow(padding: (20f, 0f));
            badge.Label = badge.Label(key, TextStyle.Caption);
            return badge;
        }

        /// <summary>A tilted red star for a discount.</summary>
        public Sticker Sticker(string? key = null)
        {
            var sticker = parent.Child<Sticker>().Sized(170f).Turned(10f);
            sticker.Picture = Theme.Picture("Kit/Burst");
            sticker.Label = sticker.Label(key, TextStyle.Number with { Wraps = true }).Stretch(24f);
            return sticker;
        }

        public CounterPill Counter(Picture? icon = null)
        {
            var counter = parent.Child<CounterPill>("Counter").Sized(250f, 72f);
            counter.Pill().Stretch(new Insets(Left: 16f));
            counter.Icon = counter.Image(icon).At(Anchor.Left, 36f).Sized(88f);
            counter.Label = counter.Label(TextStyle.Number with { Size = 40f }).Stretch((80f, 0f, 20f, 0f));
            return counter;
        }

        public CounterPill Counter(CurrencyType currency) => parent.Counter(Theme.Icon(currency));
    }

    extension(Label label)
    {
        public Label Aligned(Anchor alignment) => label.With(it => it.Alignment = alignment);

        public Label FontSized(float size) => label.With(it => it.FontSize = size);

        /// <summary>Shows a text that is not a key: a number or a sign.</summary>
        public Label Showing(string text) => label.With(it => it.Text = text);

        /// <summary>Shows tags instead of obeying them, for a name that the player typed.</summary>
        public Label Literal() => label.With(it => it.IsLiteral = true);
    }
}
