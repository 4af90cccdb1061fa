/*
 * Lays out a quest row and keeps the nodes that UpdateView later changes. Build supplies no quest
 * data, so a row made from Template stays unfilled until SetUp is called. QuestsView creates its
 * rows through Template.
 */
namespace Pipblade.Game.UI.Lobby.QuestList;

public sealed partial class QuestItemView
{
    private TonedImage _backgroundImage = null!;
    private Image _icon = null!;
    private Label _descriptionText = null!;
    private Gauge _bar = null!;
    private Label _rewardAmountText = null!;
    private KitButton _claimButton = null!;
    private Image _checkmarkImage = null!;
    private Image _claimedOverlayImage = null!;

    public static ITemplate<QuestItemView> Template { get; } = new Template<QuestItemView>(Build);

    [Template]
    private static QuestItemView Build()
    {
        var row = Composing.Root<QuestItemView>().StretchX().Tall(200);
        row._backgroundImage = row.Strip().Stretch();
        row._icon = row.Icon("Scroll", 116).At(Anchor.Left, 84, 6);
        row._descriptionText = row.Label(TextStyle.Body)
            .Aligned(Anchor.Left)
            .Pin(Anchor.TopLeft, 158, -16)
            .Sized(430, 94);
        row._bar = row.Bar().Pin(Anchor.BottomLeft, 154, 32).Sized(420, 52);

        // The amount and the claim button share one column, and UpdateView switches each on or off
        // by the quest's state.
        var prize = row.Column(0).Pin(Anchor.Right, -24, 6).Wide(210);
        row._rewardAmountText = prize.Label(TextStyle.Number);
        // Needs a quest by the time it is pressed, because OnClaimButtonClicked reads
        // QuestListener, which throws without one.
        row._claimButton = prize.Button("Common.Claim", Tone.Green, row.OnClaimButtonClicked).Sized(210, 100);

        row._claimedOverlayImage = row.Plate(Theme.Ink.WithAlpha(0.5f)).Stretch();
        row._checkmarkImage = row.Icon("Check", 110).At(Anchor.Right, -130, 6);
        return row;
    }
}
