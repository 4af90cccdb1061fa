namespace Pipblade.Game.UI.Kit;

/// <summary>Builds what the player presses, drags and types in.</summary>
public static class KitControls
{
    extension(SceneObject parent)
    {
        /// <summary>A button with the text of a key, or with an empty caption for code to fill.</summary>
        public KitButton Button(string? key, Tone tone, Action? onClick) =>
            KitButton.Build(parent.Child(key ?? "Button"), "Buttons", tone, key).Sized(380f, 136f).OnClick(onClick);

        /// <summary>A gold button for <see cref="KitButton.WithPrice"/> to fill.</summary>
        public KitButton PriceButton(Action? onClick) => parent.Button(null, Tone.Gold, onClick).Named("Buy");

        /// <summary>A blue button for something that costs a video.</summary>
        public KitButton VideoButton(string? key, Action? onClick) =>
            parent.Button(key, Tone.Blue, onClick).WithIcon("Video");

        /// <summary>A square button with one of the shared icons.</summary>
        public KitButton IconButton(string icon, Action? onClick, Tone tone = Tone.Panel) =>
            parent.IconOnly("Buttons", icon, tone).OnClick(onClick);

        public KitButton RoundButton(string icon, Action? onClick, Tone tone = Tone.Blue) =>
            parent.IconOnly("Discs", icon, tone).OnClick(onClick);

        /// <summary>A red round cross; Escape presses it too while a click could reach it.</summary>
        public KitButton CloseButton(Action? onClick) =>
            parent.RoundButton("Close", onClick, Tone.Red).With(it => it.Node.Add<ClosesOnEscape>());

        /// <summary>A button with no look of its own, for a card or a tile: give it a size and children.</summary>
        public SquashButton Pressable(string name, Action? onClick) =>
            parent.Child<SquashButton>(name).OnClick(onClick);

        /// <summary>A tab for a row under a <see cref="TabsManager"/>; the tabs share the row's width.</summary>
        public ObjectSwapTabButton Tab(string? key, string? icon = null)
        {
            var button = parent.Pressable(key ?? icon ?? "Tab", null).Tall(112f).Flex();
            var tab = new ObjectSwapTabButton
            {
                Button = button,
                UnselectedObject = TabLook(Tone.Panel, Theme.SoftText).Node,
                SelectedObject = TabLook(Tone.Blue, Color.White).Hidden().Node,
                NotificationDot = button.Dot().Hidden().Node,
            };
            return button.Node.Add(tab);

            Image TabLook(Tone tone, Color textColor)
            {
                var face = button
                    .Child(tone.ToString())
                    .Stretch()
                    .Add(new TonedImage("Buttons") { Tone = tone, BorderScale = 0.85f });
                var caption = face.Label(key, TextStyle.Heading with { Size = 40f, Color = textColor });
                caption.Stretch((icon is null ? 16f : 88f, 0f, 16f, 10f));
                if (icon is not null)
                    face.Icon(icon, 68f).At(key is null ? Anchor.Center : Anchor.Left, key is null ? 0f : 54f, 5f);
                return face;
            }
        }

        /// <summary>An on and off switch with a sliding knob.</summary>
        public KitSwitch Switch(Action<bool>? onChange = null)
        {
            var toggle = new KitSwitch();
            var node = parent.Child("Switch").Sized(170f, Theme.TouchSize);
            toggle.Track = node.Child("Track").Stretch((0f, 12f)).Add(new TonedImage("Tags") { Tone = Tone.Grey });
            toggle.Track.RoundEnds();
            toggle.Knob = node.Knob().RectNode;
            toggle.Changed += onChange;
            return node.Add(toggle);
        }

        public Toggle Checkbox(Action<bool>? onChange = null)
        {
            var toggle = parent.Child<Toggle>("Checkbox").Sized(Theme.TouchSize);
            toggle.Well().Stretch(8f);
            toggle.Checkmark = toggle.Icon("Check", 84f).At(6f, 6f).PoppingIn(from: 0.4f).Node;
            toggle.Changed += onChange;
            return toggle;
        }

        /// <summary>A square toggle that shows one shared icon while on and another while off.</summary>
        public T IconToggle<T>(string onIcon, string offIcon)
            where T : ToggleButton, new()
        {
            var tile = parent.Tile(Theme.Icon(onIcon), Tone.Blue).Named(onIcon).Sized(136f);
            var button = new T
            {
                Toggle = tile.Node.Add<Toggle>(),
                Icon = tile.Icon,
                ToggleOnSprite = Theme.Icon(onIcon),
                ToggleOffSprite = Theme.Icon(offIcon),
            };
            button.Toggle.StateChanged += () => tile.Tone = button.Toggle.IsOn ? Tone.Blue : Tone.Grey;
            return tile.Node.Add(button);
        }

        public Slider Slider(Action<float>? onChange = null, Tone tone = Tone.Blue)
        {
            var slider = parent.Child<Slider>().Sized(560f, Theme.TouchSize);
            slider.Pill().StretchX(16f).Tall(48f);
            var travel = slider.Child("Travel").Stretch((44f, 30f));
            slider.Fill = travel.Child("Filled").Stretch();
            slider
                .Fill.Child("Fill")
                .Stretch(new Insets(Left: -22f))
                .Add(new TonedImage("Fills") { Tone = tone })
                .RoundEnds();
            slider.Handle = travel.Knob().RectNode;
            slider.Changed += onChange;
            return slider;
        }

        /// <summary>A field for a short text, with a hint while it is empty.</summary>
        public TextField TextBox(string? hintKey = null, int maxLength = 16)
        {
            var well = parent.Well().Named("TextBox").Sized(620f, Theme.TouchSize);
            var label = well.Label(TextStyle.Number).Stretch((24f, 8f));
            var field = new TextField
            {
                Label = label,
                Caret = label.Solid(Tone.Gold.Light).Sized(5f, 52f).Hidden().RectNode,
                Placeholder = well.Label(hintKey, TextStyle.Hint).Stretch((24f, 8f)).Faded(0.7f).Node,
                MaxLength = maxLength,
            };
            return well.Node.Add(field);
        }

        /// <summary>Fills a well with a column that scrolls; its items go under <see cref="ScrollView.Content"/>.</summary>
        public ScrollView ScrollList(float spacing = 16f) =>
            parent.ScrollColumn(spacing, padding: (22f, 16f)).Stretch(6f).WithScrollMark();

        private KitButton IconOnly(string shape, string icon, Tone tone) =>
            KitButton
                .Build(parent.Child(icon), shape, tone, null)
                .With(it => it.Label.Hidden())
                .Sized(108f)
                .WithIcon(icon);

        private TonedImage Knob() => parent.Child("Knob").Sized(88f).Add(new TonedImage("Discs") { Tone = Tone.Gold });
    }

    /// <summary>Shows along the right edge how far a vertical list has scrolled.</summary>
    public static ScrollView WithScrollMark(this ScrollView view)
    {
        var mark = new ScrollMark(view) { Color = Theme.SoftText.WithAlpha(0.45f) };
        view.Child("ScrollMark").Dock(Anchor.Right, 9f, gap: 5f, margin: 20f).Add(mark);
        return view;
    }
}
