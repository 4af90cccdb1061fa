namespace Pipblade.Game.Gameplay.Charms.Visuals;

public sealed partial class CharmsHolder
{
    /// <summary>A socket's width as a share of the distance between two of them.</summary>
    private const float SocketShare = 0.94f;
    private const float DisplayMargin = 36f;

    /// <summary>Keeps the sockets, and the level badges under them, clear of the rack's corner brackets.</summary>
    private const float RackMargin = 84f;
    private const float WidestRackSpacing = 196f;

    /// <summary>From the lower edge of a table's picture to the middle of its sockets.</summary>
    private const float SocketHeight = 124f;

    public static Vector2 RackSize { get; } = new(1000f, 230f);
    public static Vector2 DisplaySize { get; } = new(1000f, 620f);

    /// <summary>The table of a battle: the tray in the table's own wood and felt, with sockets along its apron.</summary>
    public static CharmsHolder BuildTable(TableConfig table)
    {
        var holder = new Node(table.Name).Add<CharmsHolder>();
        var tray = holder.Tray = DiceTray.Build();
        holder.Node.AddChild(tray.Node);
        tray.Wood.Material = tray.Wood.Material with { Picture = table.Look.Wood };
        tray.Cloth.Picture = table.Look.Felt;
        LootDropPoints.AddTo(holder.Node);

        var count = table.SlotsCount;
        var width = SocketShare * Vector3.Distance(DiceTray.SlotPosition(0, count), DiceTray.SlotPosition(1, count));
        holder.CharmSlots =
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                    CharmSlot.BuildOnTray(holder.Node, DiceTray.SlotPosition(index, count), width, table.Look)
                ),
        ];
        return holder;
    }

    /// <summary>The apron alone, for the foot of a shop.</summary>
    public static CharmsHolder BuildRack(TableConfig table) => BuildFlat(table, table.Look.Rack, RackSize, RackMargin);

    /// <summary>The whole table as a picture, for the player's gear.</summary>
    public static CharmsHolder BuildDisplay(TableConfig table) =>
        BuildFlat(table, table.Look.Display, DisplaySize, DisplayMargin);

    private static CharmsHolder BuildFlat(TableConfig table, Picture picture, Vector2 size, float margin)
    {
        var holder = Composing.Root<CharmsHolder>().Sized(size.X, size.Y);
        holder.Image(picture).Stretch();

        var count = table.SlotsCount;
        var spacing = MathF.Min(WidestRackSpacing, (size.X - 2f * margin) / count);
        holder.CharmSlots =
        [
            .. Enumerable
                .Range(0, count)
                .Select(index => new Vector2((index - (count - 1) / 2f) * spacing, SocketHeight - size.Y / 2f))
                .Select(place => CharmSlot.BuildOnRack(holder.RectNode, place, spacing * SocketShare, table.Look)),
        ];
        return holder;
    }
}
