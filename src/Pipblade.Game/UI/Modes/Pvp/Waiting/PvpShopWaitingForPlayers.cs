/*
 * Simulates rivals finishing their shopping while the player waits. OnCreate derives the arrivals
 * from the shop's remaining time, and OnUpdate shows them until everyone is ready, then may ask
 * the match to end the shop.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Waiting;

/// <summary>Takes the place of the offers once the player is done. When every rival is ready too, the shop closes early.</summary>
public sealed class PvpShopWaitingForPlayers : Component
{
    private static readonly Vector2 ReadyFactor = new(0.8f, 1.2f);
    private static readonly Vector2 ShareOfTimeLeft = new(0.6f, 0.9f);

    private WaitProgressView _waitProgressView = null!;
    private Label _roundText = null!;
    private RivalArrivals? _arrivals;

    public float CurrentTimer => _arrivals?.CurrentTimer ?? 0f;

    private static PvpService Match => Service.PvpService;

    public static PvpShopWaitingForPlayers Build(SceneObject parent)
    {
        var panel = parent.Panel().Stretch().PoppingIn().Node.Add<PvpShopWaitingForPlayers>();
        panel._roundText = panel.Ribbon().At(Anchor.Top, 0f, -8f).Wide(640f).Label;
        panel.Icon("Hourglass", 160f).At(0f, 110f).Bobbing(6f);
        panel.Label("Pvp.RivalsShopping", TextStyle.Subtitle).At(0f, -30f).Sized(800f, 64f);
        panel._waitProgressView = WaitProgressView.Build(panel).At(0f, -150f);
        return panel;
    }

    protected override void OnCreate()
    {
        _roundText.Text = PvpScreens.RoundText();
        // With 12 of 30 seconds left, 0.6 of the shop time is over.
        var shareOver = 1f - Match.SecondsLeft / ConfigsData.PvpConfig.ShopDuration;
        // At a share of 0.6, 10 players start with 5 to 7 ready; RivalArrivals keeps the count
        // within the total. The wait takes 60 to 90% of the time left, 7.2 to 10.8 of 12 seconds,
        // so it runs out before the shop's own clock.
        _arrivals = new RivalArrivals(
            Match.CurrentPlayersCount,
            Maths.RoundToInt(shareOver * CosmeticRng.Range(ReadyFactor.X, ReadyFactor.Y) * Match.CurrentPlayersCount),
            Match.SecondsLeft * CosmeticRng.Range(ShareOfTimeLeft.X, ShareOfTimeLeft.Y)
        );
    }

    protected override void OnUpdate()
    {
        if (_arrivals is not { } arrivals || !arrivals.Advance(Time.Delta))
            return;

        _waitProgressView.Setup(arrivals);
        // Goes by the count rather than the timer, as rounding can complete the count slightly
        // early.
        if (arrivals.Found < arrivals.Total)
            return;

        // Stops further updates, so the early finish is requested at most once.
        _arrivals = null;
        if (Match.IsWorthFinishingEarly)
            Match.ForceCompleteShop();
    }
}
