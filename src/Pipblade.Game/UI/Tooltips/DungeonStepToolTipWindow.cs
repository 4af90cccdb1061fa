namespace Pipblade.Game.UI.Tooltips;

/// <summary>Says what waits in a room of the dungeon map.</summary>
public sealed partial class DungeonStepToolTipWindow : Window
{
    private RectNode _tooltipHolder = null!;
    private RectNode _bubble = null!;
    private Image _tail = null!;

    /// <summary>How far the bubble keeps from the screen's edges.</summary>
    private const float ScreenMargin = 12f;

    /// <summary>How far from the bubble's corners its tail may stand, clear of their rounding.</summary>
    private const float TailRoom = 60f;

    /// <summary>How far a bubble may be raised and keep its tail.</summary>
    private const float TailReach = 100f;

    /// <summary>Where the tail stands under the holder's point, just under the bubble's lower edge.</summary>
    private const float TailHeight = -6f;
    private Label _headerText = null!;
    private Label _descriptionText = null!;
    private Node _statsGroup = null!;
    private Label _hpText = null!;
    private Label _damageText = null!;
    private Label _essenceText = null!;
    private Node _abilityParent = null!;
    private Image _abilityImage = null!;
    private Label _abilityNameText = null!;
    private Label _abilityDescriptionText = null!;

    /// <summary>The room explained.</summary>
    public Node? Target { get; private set; }

    public RectNode Bubble => _bubble;

    protected override void OnCreate() => TooltipWindow.GoesUnderLaterWindows(this);

    public void SetUp(DungeonRoomData? room, Node target, bool isUiSpace)
    {
        Target = target;
        _tooltipHolder.ScreenPosition =
            TooltipPlacement.ScreenPointOf(target, isUiSpace) + ConfigsData.TooltipConfig.DungeonTooltipOffset.XY;
        // A camp is a fight too: it may end in an ambush.
        if (room is CombatRoomData fight and not (GoldMineRoomData or TreasureHuntRoomData))
            ShowFight(fight);
        else
            ShowPlace(room);

        _bubble.RebuildLayout();
        Place(target);
        _tooltipHolder.PoppingIn(from: 0.6f);
    }

    /// <summary>
    /// Over the room as a rule, but on the screen (the outer columns of the map lie too near the edges for a centred
    /// bubble) and off the room itself, the other rooms' names and the rooms ahead, by which the player plans the way,
    /// as any tooltip. The tail points down at the room only from a bubble that still stands over it, and follows it up
    /// a little way.
    /// </summary>
    private void Place(Node target)
    {
        var box = _bubble.ScreenRect.Inflate(ScreenMargin);
        var shift = TooltipPlacement.SubjectArea(target) is { } subject
            ? TooltipPlacement.Place(
                box,
                subject,
                [.. TooltipPlacement.KeptClearAreas(subject, Node, target), .. RoomsAhead(target)],
                Screen.Rect
            )
            : TooltipPlacement.ShiftOntoScreen(box);
        _bubble.AnchoredPosition += shift;
        var (point, shown) = (_tooltipHolder.ScreenPosition.X, _bubble.ScreenRect);
        var isOver = point > shown.Min.X + TailRoom && point < shown.Max.X - TailRoom;
        _tail.SetActive(shift.Y is >= 0f and <= TailReach && isOver);
        _tail.RectNode.AnchoredPosition = new Vector2(0f, TailHeight + shift.Y);
    }

    /// <summary>The discs of the rooms not yet open, as far as the map's frame shows them; an open room keeps itself clear.</summary>
    private static IEnumerable<TooltipPlacement.KeptClear> RoomsAhead(Node target)
    {
        foreach (var room in Stage.Current.Root.GetAllInChildren<DungeonRoomViewNew>())
        {
            if (room is not { IsLocked: true, IsActive: false, Node.IsActiveInHierarchy: true } || room.Node == target)
                continue;
            var seen = room.DiscArea.Intersect(HandPlacement.ShownArea(room.Node));
            if (seen is { Width: > 0f, Height: > 0f })
                yield return new TooltipPlacement.KeptClear(seen, TooltipPlacement.PictureWeight);
        }
    }

    private static string DifficultyKey(EnemyType type) =>
        (int)type switch
        {
            0 => "Node.easy ",
            1 => "Node.medium",
            2 => "Node.Boss",
            _ => "",
        };

    private static (string Title, string Description)? KeysOf(DungeonRoomData? room) =>
        room switch
        {
            AngelRoomData => ("Node.Angel", "Angel.Description"),
            TreasureHuntRoomData => ("Node.TREASURE", "TreasureHunt.Description"),
            GoldMineRoomData => ("Node.GoldMINE", "GoldMine.Description"),
            DevilRoomData => ("Node.Devil", "Devil.Description"),
            CampRoomData => ("Node.CAMP", "Camp.Description"),
            CursedChestRoomData => ("Node.CursedChest", "CursedChest.Description"),
            AltarOfHopeRoomData => ("Node.AltarOfHope", "AltarOfHope.Description"),
            RandomRoomData => ("Node.explore", "Explore.Description"),
            ShopRoomData => ("Node.Shop", "Shop.Description"),
            _ => null,
        };

    private static string Stat(TextColorType type, long amount) =>
        ConfigsData.ColorsConfig.GetTextColorsData(type)?.TextSpriteId + NumberFormatter.FormatWithSpaces(amount);

    private void ShowFight(CombatRoomData room)
    {
        _descriptionText.SetActive(false);
        // "Easy Enemy"; a language may put the two words the other way round.
        _headerText.Text = Texts.Format(
            "Tooltip.FightHeader",
            Texts.Get(DifficultyKey(room.CurrentEnemyType)),
            Texts.Get("Enemy")
        );
        _hpText.Text = Stat(TextColorType.Health, room.GetEnemyHP(new MultiEnemyData()));
        // The enemy's blow carries the sword it wears over its head in the fight; the Damage tag is the Points star,
        // which read as points to be won.
        _damageText.Text =
            Theme.InlineIcon("Sword") + NumberFormatter.FormatWithSpaces(room.GetEnemyDmg(new MultiEnemyData()));
        // What beating the enemies pays (the angel's reward for a boss), not the enemy table's own figure, which a boss does
        // not pay; the health and discards kept add their own at the end.
        _essenceText.Text = room.GetEnemyData() is not null
            ? Stat(TextColorType.Essence, ClassicBoardMode.EnemyRewardAmount(room))
            : "-";

        var enemies = Service.Level.ActiveBiome.GetEnemiesConfigs(room).Select(slot => slot.EnemyConfig);
        var boss = enemies.OfType<BossConfig>().FirstOrDefault();
        _abilityParent.SetActive(boss is { AbilityTitleLocalized.Length: > 0 });
        if (boss is null)
            return;

        _abilityImage.Picture = boss.AbilityIcon;
        _abilityImage.SetActive(boss.AbilityIcon is not null);
        _abilityNameText.Text = boss.AbilityTitleLocalized;
        _abilityDescriptionText.Text = boss.Description(null);
    }

    private void ShowPlace(DungeonRoomData? room)
    {
        _descriptionText.SetActive(true);
        _abilityParent.SetActive(false);
        _statsGroup.SetActive(false);
        if (KeysOf(room) is var (title, description))
            (_headerText.Key, _descriptionText.Key) = (title, description);
    }
}
