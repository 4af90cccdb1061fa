namespace Pipblade.Engine.UI.Composition;

/// <summary>
/// Builds interface trees. A noun adds a child to a <see cref="RectNode"/>, or to the node of a component, and returns
/// the child; the other calls change what they are called on and hand it back.
/// </summary>
public static class Composing
{
    /// <summary>Starts a template: a detached rectangle, named after <typeparamref name="T"/>, that carries one.</summary>
    public static T Root<T>()
        where T : Component, new() => new RectNode(typeof(T).Name).Add<T>();

    public static RectNode RectOf(SceneObject target) => target as RectNode ?? ((Component)target).RectNode;

    extension(SceneObject parent)
    {
        /// <summary>An empty rectangle of no size, at its parent's middle.</summary>
        public RectNode Child(string name = "Group") =>
            (parent as Node ?? ((Component)parent).Node).AddChild(new RectNode(name));

        /// <summary>A rectangle that carries a new <typeparamref name="T"/>.</summary>
        public T Child<T>(string? name = null)
            where T : Component, new() => parent.Child(name ?? typeof(T).Name).Add<T>();

        /// <summary>A picture at its natural size; without one, an image that is to be given its picture later.</summary>
        public Image Image(Picture? picture = null)
        {
            var image = parent.Child(picture?.Name ?? nameof(UI.Image)).Add(new Image { Picture = picture });
            return image.Sized(image.PreferredWidth, image.PreferredHeight);
        }

        /// <summary>The picture of that name, such as "Icons/Coin", at its natural size.</summary>
        public Image Image(string picture) => parent.Image(Stage.Require<ContentStore>().GetPicture(picture));

        /// <summary>A plain colour over the whole parent.</summary>
        public Image Solid(Color color) => parent.Child("Solid").Add(new Image { Color = color }).Stretch();

        /// <summary>A button that draws nothing by itself: give it a size, and children to look at.</summary>
        public Button Clickable(string name, Action? onClick = null) => parent.Child<Button>(name).OnClick(onClick);

        public LineLayout Row(float spacing = 0f, Anchor align = Anchor.Center, Insets padding = default) =>
            parent.Child("Row").AsRow(spacing, align, padding);

        public LineLayout Column(float spacing = 0f, Anchor align = Anchor.Center, Insets padding = default) =>
            parent.Child("Column").AsColumn(spacing, align, padding);

        public GridLayout Grid(
            int columns,
            float cellWidth,
            float cellHeight,
            float spacing = 0f,
            Insets padding = default
        ) => parent.Child("Grid").AsGrid(columns, cellWidth, cellHeight, spacing, padding);

        /// <summary>Lays out this node's own children in a row.</summary>
        public LineLayout AsRow(float spacing = 0f, Anchor align = Anchor.Center, Insets padding = default) =>
            RectOf(parent)
                .Add(
                    new LineLayout(Axis.Horizontal)
                    {
                        Spacing = spacing,
                        Alignment = align,
                        Padding = padding,
                    }
                );

        /// <summary>Lays out this node's own children in a column.</summary>
        public LineLayout AsColumn(float spacing = 0f, Anchor align = Anchor.Center, Insets padding = default) =>
            RectOf(parent)
                .Add(
                    new LineLayout(Axis.Vertical)
                    {
                        Spacing = spacing,
                        Alignment = align,
                        Padding = padding,
                    }
                );

        /// <summary>Lays out this node's own children in a grid.</summary>
        public GridLayout AsGrid(
            int columns,
            float cellWidth,
            float cellHeight,
            float spacing = 0f,
            Insets padding = default
        ) =>
            RectOf(parent)
                .Add(
                    new GridLayout
                    {
                        Columns = columns,
                        CellSize = new Vector2(cellWidth, cellHeight),
                        Spacing = new Vector2(spacing),
                        Padding = padding,
                        Alignment = Anchor.Top,
                    }
                );

        /// <summary>A fixed gap in a row or column.</summary>
        public RectNode Gap(float size) =>
            parent
                .Child("Gap")
                .Sized(
                    RectOf(parent).Get<LineLayout>()?.Direction == Axis.Horizontal ? size : 0f,
                    RectOf(parent).Get<LineLayout>()?.Direction == Axis.Horizontal ? 0f : size
                );

        /// <summary>A gap that takes the room that is left in a row or column.</summary>
        public RectNode Spacer(float share = 1f) => parent.Child("Spacer").Flex(share);

        /// <summary>A clipped view whose content starts at its top or left edge. The content has no length until it gets a layout or a size.</summary>
        public T Scroll<T>(Axis axis)
            where T : ScrollView, new()
        {
            var node = parent.Child("Scroll").Clipped();
            var content = node.Child("Content").Dock(axis == Axis.Vertical ? Anchor.Top : Anchor.Left, 0f);
            return node.Add(
                new T
                {
                    Content = content,
                    Horizontal = axis == Axis.Horizontal,
                    Vertical = axis == Axis.Vertical,
                }
            );
        }

        /// <summary>A column that scrolls; its items go under <see cref="ScrollView.Content"/>.</summary>
        public ScrollView ScrollColumn(float spacing = 0f, Insets padding = default) =>
            parent.Scroll<ScrollView>(Axis.Vertical).With(view => view.Content.AsColumn(spacing, Anchor.Top, padding));

        /// <summary>A row that scrolls; its items go under <see cref="ScrollView.Content"/>.</summary>
        public ScrollView ScrollRow(float spacing = 0f, Insets padding = default) =>
            parent.Scroll<ScrollView>(Axis.Horizontal).With(view => view.Content.AsRow(spacing, Anchor.Left, padding));

        /// <summary>A grid that scrolls up and down; its items go under <see cref="ScrollView.Content"/>.</summary>
        public ScrollView ScrollGrid(
            int columns,
            float cellWidth,
            float cellHeight,
            float spacing = 0f,
            Insets padding = default
        ) =>
            parent
                .Scroll<ScrollView>(Axis.Vertical)
                .With(view => view.Content.AsGrid(columns, cellWidth, cellHeight, spacing, padding));

        /// <summary>The node's <see cref="CanvasGroup"/>, which it gets if it has none.</summary>
        public CanvasGroup Group() => RectOf(parent).GetOrAdd<CanvasGroup>();
    }

    extension<T>(T target)
        where T : SceneObject
    {
        /// <summary>Runs any set-up in the middle of a chain.</summary>
        public T With(Action<T> setUp)
        {
            setUp(target);
            return target;
        }

        /// <summary>Attaches another component to the same node.</summary>
        public T With(Component component) => target.With(_ => RectOf(target).Add(component));

        /// <summary>Moves something that was built elsewhere under <paramref name="parent"/>.</summary>
        public T Into(SceneObject parent) => target.With(_ => RectOf(target).Spawn(RectOf(parent)));

        public T Named(string name) => target.With(_ => RectOf(target).Name = name);

        /// <summary>Starts switched off.</summary>
        public T Hidden() => target.With(_ => RectOf(target).SetActive(false));

        /// <summary>Stops the pointer in its rectangle and <paramref name="margin"/> beyond.</summary>
        public T Blocking(float margin = 0f) => target.With(_ => RectOf(target).GetOrAdd<HitArea>().Margin = margin);

        /// <summary>Hides whatever of its children lies outside it.</summary>
        public T Clipped(Insets padding = default) =>
            target.With(_ => RectOf(target).GetOrAdd<RectClip>().Padding = padding);

        /// <summary>Draws and hits it in a sorting order of its own instead of its canvas's.</summary>
        public T SortedAt(int order) => target.With(new Canvas { Mode = CanvasMode.Nested, SortingOrder = order });

        /// <summary>Adds a click handler to the node's button, which it gets if it has none.</summary>
        public T OnClick(Action? handler) => target.With(_ => RectOf(target).GetOrAdd<Button>().Clicked += handler);
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic => graphic.With(it => it.Color = color);

    public static T Faded<T>(this T graphic, float alpha)
        where T : Graphic => graphic.With(it => it.Alpha = alpha);
}
