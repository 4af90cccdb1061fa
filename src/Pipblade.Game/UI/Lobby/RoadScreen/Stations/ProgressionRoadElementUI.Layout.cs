/*
 * Builds the node tree of a road element, which Setup and SetState in the class's other half then
 * fill and switch. Compose makes a dungeon's whole element. A gate calls ComposeTrail and AddLooks
 * itself and sets its own Prize, so its button, caption, bubble and premium holder stay null.
 */
namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

public abstract partial class ProgressionRoadElementUI
{
    private Button? _button;
    private RectNode? _premiumRewardHolder;

    /// <summary>Where the free reward stands.</summary>
    public RectNode Prize { get; protected set; } = null!;

    protected RoadTrail Trail { get; private set; } = null!;
    protected RectNode Point { get; private set; } = null!;
    protected Label? Caption { get; private set; }
    protected RoadBubble? Bubble { get; private set; }

    private ProgressionElementStateUI ActiveState { get; set; } = null!;
    private ProgressionElementStateUI UpcomingState { get; set; } = null!;
    private ProgressionElementStateUI CompleteState { get; set; } = null!;

    protected static T Compose<T>(Action<T, RectNode> drawArt, string? captionKey = null)
        where T : ProgressionRoadElementUI, new() => Compose(drawArt, _ => captionKey);

    /// <summary>
    /// The caption key comes from a function because it may depend on the element, which exists
    /// only once this method has made it.
    /// </summary>
    protected static T Compose<T>(Action<T, RectNode> drawArt, Func<T, string?> captionKey)
        where T : ProgressionRoadElementUI, new()
    {
        var element = ComposeTrail<T>(RoadLook.RowHeight);
        element._button = element.Pressable("Reward", element.ButtonListner).Sized(280f, 340f);
        var prize = element.Prize = element._button.RectNode;
        // The art is drawn once for each of the three looks, so drawArt must bear repeated calls
        // on one element.
        element.AddLooks(state => prize.Prize(art => drawArt(element, art), isPremium: false, state));
        element.Caption = prize.PrizeCaption(captionKey(element));
        element.Bubble = RoadBubble.Build(prize);
        // Empty until SetupPremiumReward puts a view in it; Wind moves it across from the prize.
        element._premiumRewardHolder = element.Child("Premium");
        return element;
    }

    protected static T ComposeTrail<T>(float height)
        where T : ProgressionRoadElementUI, new()
    {
        var element = Composing.Root<T>().Sized(Screen.Width, height);
        element.Trail = element.Child<RoadTrail>().Stretch();
        return element;
    }

    /// <summary>
    /// Calls addPrize once for each look. It may return null, as a gate's does, and then showing
    /// that look changes only its point.
    /// </summary>
    protected void AddLooks(Func<RoadElementState, Node?> addPrize)
    {
        Point = this.Child("Point");
        ActiveState = NumberedLook(RoadElementState.Unlocked, Tone.Blue);
        UpcomingState = NumberedLook(RoadElementState.NotCompleted, Tone.Panel);
        // The number is written only on the looks of what is still to be collected, so the collected look has no point:
        // where the player has been, the golden trail runs on, and a gate's ribbon keeps its realm's name alone.
        CompleteState = new ProgressionElementStateUI(addPrize(RoadElementState.Completed), null, null);

        ProgressionElementStateUI NumberedLook(RoadElementState state, Tone tone)
        {
            // Hidden until ShowLook runs, which lights the upcoming look's disc for both
            // NotCompleted and Unlocked.
            var disc = Point.Image($"Kit/Discs/{tone}").Sized(136f).Hidden();
            var number = disc.Label(TextStyle.Number).Stretch((14f, 0f, 14f, 6f));
            return new ProgressionElementStateUI(addPrize(state), disc.Node, number);
        }
    }
}
