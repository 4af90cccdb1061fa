/*
 * Forwards game events to the analytics sink and tells whether the platform's start-up has
 * finished. The reporting methods are static and look the sink up on each call, so they need an
 * IAnalyticsSink on the stage but not this component, and they do not wait for initialization.
 * OnCreate puts the component on the stage, where IsInitialized finds it, and then subscribes to
 * the start-up.
 */
namespace Pipblade.Game.Platform.Publisher;

/// <summary>The game's one door to the publisher's services: whether they are ready, and what it reports to them.</summary>
public sealed class OrvelWrapper : Component
{
    private bool _isInitialized;

    private static IAnalyticsSink Sink => Stage.Require<IAnalyticsSink>();

    /// <summary>
    /// False also while no wrapper is on the stage.
    /// </summary>
    public static bool IsInitialized() => Stage.Find<OrvelWrapper>()?._isInitialized == true;

    public static void OnGameStarted(string levelNumber, IReadOnlyDictionary<string, object>? eventContextProperties) =>
        Sink.Record(new GameStartedEvent(levelNumber) { Context = eventContextProperties });

    public static void OnGameFinished(
        bool isWin,
        float levelDuration,
        string levelNumber,
        IReadOnlyDictionary<string, object>? eventContextProperties
    ) => Sink.Record(new GameFinishedEvent(isWin, levelDuration, levelNumber) { Context = eventContextProperties });

    public static void TrackCustomEvent(
        string eventName,
        IReadOnlyDictionary<string, object>? eventProperties = null
    ) => Sink.Record(new CustomEvent(eventName) { Context = eventProperties });

    public static void OnCurrencyAdded(ItemTransaction parameters) => Sink.Record(parameters);

    public static void OnCurrencySpent(ItemTransaction parameters) => Sink.Record(parameters);

    public static void OnStorePurchase(string currency, int price, string productId, string placement) =>
        Sink.Record(new StorePurchaseEvent(currency, price, productId, placement));

    protected override void OnCreate()
    {
        Node.IsPersistent = true;
        Stage.Provide(this);
        // An IPlatformStartup must already be provided. The callback may run within this call, as
        // it does with LocalStartup, so the flag can be set before OnCreate returns.
        Stage.Require<IPlatformStartup>().WhenFinished(ListenTamselOrvelInitFinished);
    }

    /// <summary>The game starts whatever the result.</summary>
    private void ListenTamselOrvelInitFinished(bool result) => _isInitialized = true;
}
