namespace Pipblade.Game.App;

/// <summary>The registry of the game's services, each under its exact class. It ticks them in registration order.</summary>
public sealed partial class Service
{
    private readonly OrderedDictionary<Type, IService> _services = [];

    private Service() { }

    /// <summary>False until a frame after the last registration; no service is ticked before.</summary>
    public static bool WasInitialised
    {
        get => Current.WasInitialised;
        internal set => Current.WasInitialised = value;
    }

    private static Slot Current => Stage.Local<Slot>();

    private static Service Instance =>
        Current.Instance ?? throw new InvalidOperationException("The service registry does not exist.");

    /// <summary>Makes a new, empty registry, tearing down the present one first.</summary>
    public static Service Create()
    {
        Current.Instance?.DeInit();
        return Current.Instance = new Service();
    }

    /// <summary>A second service of one class replaces the first and takes its place in the order.</summary>
    public static void Register(IService service) => Instance._services[service.GetType()] = service;

    public static T Get<T>()
        where T : IService =>
        Instance._services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new KeyNotFoundException($"No {typeof(T).Name} is registered.");

    public void OnUpdate()
    {
        if (!WasInitialised)
            return;

        foreach (var (_, service) in _services)
            service.OnUpdate();
    }

    /// <summary>Services stay reachable until the last of them has been torn down.</summary>
    public void DeInit()
    {
        foreach (var (_, service) in _services)
            service.DeInit();

        _services.Clear();
        Current.Instance = null;
        WasInitialised = false;
    }

    private sealed class Slot
    {
        public Service? Instance { get; set; }
        public bool WasInitialised { get; set; }
    }
}
