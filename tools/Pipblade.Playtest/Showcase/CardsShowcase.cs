/*
 * Composes a sample popup with fixed contents, so that the look of cards, lists and buttons can be
 * judged without game state. Template hands out Build, which lays out the window from top to
 * bottom and calls AddCards and AddQuests for the larger pieces. Apart from the quest rows' claim
 * buttons, the buttons wired here just call window.Close, including the ones that show a price or
 * a video.
 */
namespace Pipblade.Playtest.Showcase;

/// <summary>A popup to judge the kit by: cards with rich text and a turning die, a list and the four button colours.</summary>
public sealed class CardsShowcase : Window
{
    /// <summary>
    /// Done and Goal fill the bar and decide whether the row can be claimed; the third entry alone
    /// has them equal, so both button states are on show.
    /// </summary>
    private static readonly (string Icon, string Text, int Done, int Goal)[] Quests =
    [
        ("CrossedSwords", "Defeat <color=#FF8D7A>25</color> enemies", 18, 25),
        ("Dice", "Play <color=#FFE27A>Two Pairs</color> 10 times", 3, 10),
        ("Chest", "Open a chest", 1, 1),
        ("Trophy", "Win <color=#7FD6FF>3</color> duels", 0, 3),
    ];

    public static ITemplate<CardsShowcase> Template { get; } = new Template<CardsShowcase>(Build);

    private static CardsShowcase Build()
    {
        var window = Composing.Root<CardsShowcase>().Stretch();
        window.Backdrop();
        var popup = window.PopupColumn(null, window.Close, width: 1010f, spacing: 26f);
        popup.Shade.Faded(0.5f);
        popup.Title.Text = "Charm Pack";
        popup.Label(TextStyle.Subtitle).Showing("Choose one");
        AddCards(popup.Row(10f));
        AddQuests(popup.Well().StretchX().Tall(430f).ScrollList());
        popup.Button("Common.Skip", Tone.Grey, window.Close);
        window.Counter(CurrencyType.Essence).Pin(Anchor.TopRight, -30f, -44f).Show(128);

        var buttons = window.Row(20f).Dock(Anchor.Bottom, 120f, gap: 70f, margin: 50f);
        buttons.Button("Common.Confirm", Tone.Green, window.Close).Tall(120f).Flex();
        buttons.PriceButton(window.Close).WithPrice(CurrencyType.Coins, 450).Tall(120f).Flex();
        buttons.VideoButton("Common.Free", window.Close).Tall(120f).Flex();
        buttons.Button("Common.Leave", Tone.Red, window.Close).Tall(120f).Flex();
        return window;
    }

    private static void AddCards(LineLayout row)
    {
        AddCard(
                row,
                ItemRarity.Rare,
                "Four Leaves",
                "<color=#FF8D7A>+4 Multiplier</color> when you play <b>Two Pairs</b>"
            )
            .Medallion(Theme.Icon("Clover"), Tone.Blue);
        // AddCard returns the bare emblem, so this card can hold a die where the other two take a
        // medallion.
        AddDie(AddCard(row, ItemRarity.Epic, "Bone Die", "Every 6 played scores <color=#FFE27A>once more</color>"));
        AddCard(
                row,
                ItemRarity.Legendary,
                "Old Grin",
                $"<size=42>+15</size> {Theme.InlineIcon("Coins")} for each enemy defeated"
            )
            .Medallion(Theme.Icon("Skull"));
    }

    /// <summary>Adds a card and returns the place for its emblem.</summary>
    private static RectNode AddCard(LineLayout row, ItemRarity rarity, string name, string description)
    {
        // Three cards of 306 with two gaps of 10 take 938 of the popup's 1010, so a wider card or
        // a fourth needs the popup changed as well.
        var card = row.Card(rarity).Sized(306f, 660f);
        card.Label(TextStyle.Caption).Showing(rarity.ToString()).At(Anchor.Top, 0f, -60f);
        var well = card.Well().Dock(Anchor.Bottom, 290f, gap: 34f, margin: 18f);
        well.Label(TextStyle.Name).Showing(name).Dock(Anchor.Top, 50f, gap: 24f, margin: 14f);
        // The inset of 84 clears the name above, whose gap of 24 and height of 50 reach down to
        // 74.
        well.Label(TextStyle.Small).Showing(description).Stretch((14f, 84f, 14f, 20f));

        var emblem = card.Child("Emblem").At(Anchor.Top, 0f, -194f);
        emblem.Glow(Color.White.WithAlpha(0.5f), 300f);
        emblem.GroundShadow(210f).At(0f, -96f);
        return emblem;
    }

    private static void AddDie(RectNode emblem)
    {
        // The tilt and the spinner belong to this holder, the parent given to ShowcaseDie.Build,
        // so the die needs no turning of its own.
        var holder = emblem.AddChild(new Node("Die") { LocalEulerAngles = new Vector3(-28f, 35f, 0f) });
        holder.Add(new Spinner(new Vector3(20f, 60f, 0f)));
        ShowcaseDie.Build(holder, 130f, Color.Hex(0xfffaf0), Color.Hex(0xe6d5bd));
    }

    private static void AddQuests(ScrollView list)
    {
        foreach (var (icon, text, done, goal) in Quests)
        {
            var row = list.Content.Strip();
            row.Icon(icon).At(Anchor.Left, 80f, 6f);
            row.Label().Showing(text).Aligned(Anchor.Left).Pin(Anchor.TopLeft, 150f, -16f).Sized(500f, 52f);
            row.Bar().Pin(Anchor.BottomLeft, 146f, 28f).Sized(460f, 50f).Show(done, goal);
            // row is declared inside the loop, so each button hides its own row. Quests itself is
            // not changed, and a newly built window lists all four again.
            var claim = row.Button("Common.Claim", Tone.Green, () => row.SetActive(false));
            claim.Sized(210f, 100f).Pin(Anchor.Right, -24f, 5f).Interactable = done == goal;
        }
    }
}
