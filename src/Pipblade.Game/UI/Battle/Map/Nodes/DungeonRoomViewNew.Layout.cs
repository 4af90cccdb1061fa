/*
 * Builds the map's room nodes. The template methods pass a kind, an emblem, a glow colour and
 * sometimes a crest to the shared Build, which stacks a locked, an open and a completed look under
 * one Body. Build also fills what the rest of the class relies on: Setup switches the looks
 * through _looks and enables OpenRoomButton, and a random room swaps the picture in RoomImage. The
 * fights share CombatRoomViewNew and differ here only in their art.
 */
namespace Pipblade.Game.UI.Battle.Map.Nodes;

public abstract partial class DungeonRoomViewNew
{
    private const float MedallionSize = 184f;
    private const float OpenScale = 1.14f;
    /// <summary>
    /// Holds for a crested node too: the badge is scaled by the inverse of its parents' scales, for
    /// the boss 1 / (1.14 × 1.4), about 0.63.
    /// </summary>
    private const float NameSize = 36f;

    /// <summary>
    /// Where the room's disc is seen on the screen: the frame fits an open room's, and one not open is drawn smaller.
    /// </summary>
    public Rect DiscArea =>
        ((RectNode)Node).ScreenRect is var frame && IsActive
            ? frame
            : Rect.Around(frame.Center, frame.Size / OpenScale);

    /// <summary>
    /// The kind names the node (EasyNode) and picks its text key (Map.Node.Easy); the template's
    /// own name is separate, so renaming one leaves the others as they were.
    /// </summary>
    [Template("EasyFightNode")]
    private static CombatRoomViewNew BuildEasy() => Build<CombatRoomViewNew>("Easy", "Icons/Sword", Tone.Green);

    [Template("MediumFightNode")]
    private static CombatRoomViewNew BuildMedium() =>
        Build<CombatRoomViewNew>("Medium", "Icons/CrossedSwords", Tone.Red);

    [Template("EasyPackNode")]
    private static CombatRoomViewNew BuildEasyPack() =>
        Build<CombatRoomViewNew>("EasyPack", "Map/Emblems/EasyPack", Tone.Green);

    [Template("MediumPackNode")]
    private static CombatRoomViewNew BuildMediumPack() =>
        Build<CombatRoomViewNew>("MediumPack", "Map/Emblems/MediumPack", Tone.Red);

    [Template("EliteNode")]
    private static CombatRoomViewNew BuildElite() =>
        Build<CombatRoomViewNew>("Elite", "Map/Emblems/Elite", Tone.Violet, new Crest("Spikes", Tone.Violet, 1.05f));

    /// <summary>
    /// The largest node: its frame is 184 × 1.14 × 1.4, about 294, against about 210 for a room
    /// without a crest. Its crest also keeps the ring red while the room is locked, where a plain
    /// one is grey.
    /// </summary>
    [Template("BossNode")]
    private static CombatRoomViewNew BuildBoss() =>
        Build<CombatRoomViewNew>("Boss", "Icons/Skull", Tone.Red, new Crest("Horns", Tone.Red, 1.4f));

    [Template("TreasureNode")]
    private static CombatRoomViewNew BuildTreasure() => Build<CombatRoomViewNew>("Treasure", "Icons/Chest", Tone.Gold);

    [Template("GoldMineNode")]
    private static CombatRoomViewNew BuildGoldMine() =>
        Build<CombatRoomViewNew>("GoldMine", "Map/Emblems/GoldMine", Tone.Gold);

    [Template("ShopNode")]
    private static ShopRoomViewNew BuildShop() => Build<ShopRoomViewNew>("Shop", "Icons/Shop", Tone.Gold);

    [Template("CampNode")]
    private static CampRoomViewNew BuildCamp() => Build<CampRoomViewNew>("Camp", "Icons/Campfire", Tone.Gold);

    [Template("AngelNode")]
    private static AngelRoomViewNew BuildAngel() =>
        Build<AngelRoomViewNew>("Angel", "Map/Emblems/Angel", Tone.Blue, new Crest("Wings", Tone.Blue, 1f));

    [Template("DevilNode")]
    private static DevilRoomViewNew BuildDevil() => Build<DevilRoomViewNew>("Devil", "Map/Emblems/Devil", Tone.Gold);

    [Template("AltarNode")]
    private static AltarOfHopeRoomViewNew BuildAltar() =>
        Build<AltarOfHopeRoomViewNew>("Altar", "Map/Emblems/Altar", Tone.Blue);

    [Template("CursedChestNode")]
    private static CursedChestRoomViewNew BuildCursedChest() =>
        Build<CursedChestRoomViewNew>("CursedChest", "Map/Emblems/CursedChest", Tone.Green);

    [Template("RandomNode")]
    private static RandomRoomViewNew BuildRandom() =>
        Build<RandomRoomViewNew>("Random", "Map/Emblems/Random", Tone.Violet);

    /// <summary>
    /// The light colours only the glow behind the emblem; the ring is gold when open and green when
    /// visited, whatever the kind.
    /// </summary>
    private static T Build<T>(string kind, string emblem, Tone light, Crest? crest = null)
        where T : DungeonRoomViewNew, new()
    {
        var scale = crest?.Scale ?? 1f;
        // The root is sized rather than scaled, so the crest's scale is multiplied in here and
        // applied again to Body. The frame thus fits the open disc, which DiscArea counts on.
        var view = Composing.Root<T>().Named($"{kind}Node").Sized(MedallionSize * OpenScale * scale);
        var body = view.Child("Body").Scaled(scale);
        // Must be set before the first call of Disc, which reads view.Icon for each medallion.
        view.Icon = Theme.Picture(emblem);
        view.OpenRoomButton = view.Node.Add(new SquashButton { Body = body }).OnClick(view.OnRoomClicked);
        body.GroundShadow(220f).At(0f, -78f);

        // The only look not hidden at the start, so a node appears locked until Setup has run.
        var locked = body.Child("Locked");
        Disc(locked, crest?.Ring ?? Tone.Grey);

        var active = body.Child("Active").Scaled(OpenScale).Hidden();
        active.Glow(Tone.Gold.Light.WithAlpha(0.6f), 420f).Pulsing(0.1f);
        // A room open to the player glows, and a lesson that speaks of the way on keeps clear of it.
        view.RoomImage = Disc(active.Child("Beat").Pulsing(0.035f), Tone.Gold, isKeptInSight: true);
        // The map may be shown a little smaller than its own size, and the room's name must still read.
        active.Badge($"Map.Node.{kind}", Tone.Wood).At(0f, -108f).Scaled(1f / (OpenScale * scale)).Label.FontSize =
            NameSize;

        // The checkmark is the whole look of a room that was visited; it covers that of one that was passed by.
        var completed = body.Child("Completed").Scaled(0.88f).Hidden();
        Disc(completed, Tone.Panel, isLit: false);
        // Left showing within Completed, as Setup returns before touching it in a dungeon without
        // branches, where passed rooms must still look visited. In a branched one Setup hides it
        // on the rooms not taken.
        view.PassedCheckmark = completed.Child("Passed");
        Disc(view.PassedCheckmark, Tone.Green);
        view.PassedCheckmark.Icon("Check", 92f).At(66f, -62f);

        view._looks = new RoomLooks(locked, active, completed);
        return view;

        Image Disc(Node parent, Tone ring, bool isLit = true, bool isKeptInSight = false)
        {
            var grey = isLit ? 0f : 1f;
            var shade = isLit ? Color.White : Tone.Grey.Light;
            // Added before the medallion so that it lies behind the ring; without a crest it is
            // null and the steps on it are skipped.
            var ornament = crest is null ? null : parent.Image($"Map/Crests/{crest.Picture}").Tinted(shade);
            ornament?.Grey = grey;

            var medallion = parent.Medallion(view.Icon, ring).Sized(MedallionSize);
            if (isKeptInSight)
                (ornament?.Node ?? medallion.Node).Add(new KeptInSight());
            if (isLit)
                medallion.Glow(light.Base.WithAlpha(0.55f), 140f).At(0f, 4f).Node.SendToBack();
            // The emblem takes 0.62 of the medallion, centred across (0.19 + 0.62 + 0.19 = 1) but
            // set slightly off centre in height.
            medallion.Icon.Covering(new Rect(0.19f, 0.215f, 0.62f, 0.62f)).Tinted(shade).Grey = grey;
            return medallion.Icon;
        }
    }

    /// <summary>What sets a rare room apart from afar: an ornament behind its ring, the ring's colour, and its size.</summary>
    private sealed record Crest(string Picture, Tone Ring, float Scale);
}
