namespace Pipblade.Game.UI.Modes.Cards;

/// <summary>
/// The card of the treasure hunt. It is always open: the entry window shows the floor. While that floor waits for a
/// realm, the card is dimmed and locked and says so in place of its Enter, and a press still shows the floor.
/// </summary>
public sealed class TreasureHuntGameModeView : GameModeView
{
    private Node _closedFloorNotice = null!;
    private Node _closedShade = null!;
    private Label _closedFloorText = null!;

    public override Type GameModeType => typeof(TreasureHuntGameMode);

    public static TreasureHuntGameModeView Build(SceneObject parent)
    {
        var card = BuildCard<TreasureHuntGameModeView>(parent, "TreasureHunt", "Treasure/SunkenOpen", showsLock: false);
        // Dimmed and locked over its picture as a locked card is, though a press still shows the floor and what opens it.
        var shade = Shade(card.Face).Named("Closed");
        LockOver(shade);
        card._closedShade = shade.Node;
        var notice = card.Face.Pill().Named("FloorClosed").Pin(Anchor.BottomRight, -18f, 20f).Sized(590f, 114f);
        notice.AsRow(14f, padding: (24f, 0f));
        notice.Icon("Lock", 64f);
        card._closedFloorText = notice.Label(TextStyle.Name with { Size = 34f }).Sized(470f, 100f);
        card._closedFloorText.Wraps = true;
        card._closedFloorNotice = notice.Node;
        return card;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var (isOpen, realm, floor) = Service.GameFlow.TreasureHuntFloorState();
        EnterButton.SetActive(isOpen);
        _closedFloorNotice.SetActive(!isOpen);
        _closedShade.SetActive(!isOpen);
        _closedFloorText.Text = Texts.Format("TreasureHunt.FloorLocked", realm, floor);
    }

    protected override void OnEnterModeButtonClicked() =>
        Service.UI.CreateWindow<TreasureHuntEnterIntroWindow>(WindowGroup.Popup);
}
