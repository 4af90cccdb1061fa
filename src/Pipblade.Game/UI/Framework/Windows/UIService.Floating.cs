namespace Pipblade.Game.UI.Framework.Windows;

public sealed partial class UIService
{
    private readonly Dictionary<Node, DamageView> _damageReceivers = [];

    /// <summary>Floats a text in the world.</summary>
    public DamageView ShowDamage(Vector3 position, string text)
    {
        var view = SpawnDamageView(receiver: null);
        view.Node.Position = position;
        view.ShowDamage(text);
        return view;
    }

    /// <summary>Floats a number on <paramref name="receiver"/>; with <paramref name="stack"/>, hits in quick succession add up.</summary>
    public void ShowDamage(Node receiver, int damage, bool stack)
    {
        if (damage == 0)
            return;

        if (!stack || !_damageReceivers.TryGetValue(receiver, out var view))
            view = SpawnDamageView(receiver);
        if (stack)
            _damageReceivers[receiver] = view;
        view.ShowDamage(damage);
    }

    /// <summary>Floats a text over the interface, from where a point of the world is seen.</summary>
    public void ShowUIDamage(Vector3 worldPosition, string text, bool unscaledTime = false) =>
        ShowOnOverlay(_config.UIDamageViewPrefab, worldPosition, text, unscaledTime);

    /// <summary>
    /// Floats a text over the interface beside what it tells of, clear of <paramref name="kept"/> where there is room:
    /// a die's points rise where they hide neither that die's face nor another's.
    /// </summary>
    public UIDamageView ShowUIDamageBeside(Node explains, Rect subject, string text, IReadOnlyList<Rect> kept)
    {
        var view = Service.Pools.Spawn(_config.UIDamageViewPrefab, GetCanvas(WindowGroup.Overlay).Node);
        view.SetupBeside(explains, subject, text, kept);
        return view;
    }

    /// <summary>Where the floating texts of the overlay are seen now and will be seen as they rise.</summary>
    public List<Rect> FloatingTextAreas() =>
        [
            .. GetCanvas(WindowGroup.Overlay)
                .Node.GetAllInChildren<UIDamageView>()
                .Where(view => view.IsRunning)
                .Select(view => view.FlightArea())
                .OfType<Rect>(),
        ];

    public UIDamageView GetShowUIDamage(Vector3 worldPosition, string text) =>
        ShowOnOverlay(_config.UIDamageViewPrefab, worldPosition, text, unscaledTime: false);

    public void ShowEnemyFloatingDamage(Vector3 worldPosition, string text, bool unscaledTime = false)
    {
        if (_config.EnemyFloatingTextPrefab is { } template)
            ShowOnOverlay(template, worldPosition, text, unscaledTime);
    }

    public void ShowHolyPowerEffect(BlessingConfig blessing, Vector3 worldPosition) =>
        Service
            .Pools.Spawn(ConfigsData.BlessingsConfig.BlessingIconEffect, GetCanvas(WindowGroup.Overlay).Node)
            .Setup(blessing, worldPosition);

    /// <summary>Flies icons of a currency to its counter. The caller changes the balance.</summary>
    public void FlyCurrency(
        CurrencyType currencyType,
        Vector3 startPosition,
        int amount,
        float spreadScale = 1f,
        Action? onObjectFlyComplete = null,
        float punchScalePower = 0f,
        RectNode? targetOverride = null,
        float totalFlyTime = -1f,
        float flyDelay = 0f
    ) =>
        CreateWindow<FlyingCurrencyWindow>(WindowGroup.Overlay)
            .StartAnimation(
                currencyType,
                startPosition,
                amount,
                spreadScale,
                onObjectFlyComplete,
                punchScalePower,
                targetOverride,
                totalFlyTime,
                flyDelay
            );

    public void HideDamage(DamageView view)
    {
        if (view.DamageReceiver is { } receiver && _damageReceivers.GetValueOrDefault(receiver) == view)
            _damageReceivers.Remove(receiver);
        Service.Pools.Despawn(view);
    }

    public void HideUIDamage(UIDamageView view) => Service.Pools.Despawn(view);

    private DamageView SpawnDamageView(Node? receiver)
    {
        var view = Service.Pools.Spawn(_config.DamageViewPrefab);
        view.AttachTo(receiver);
        return view;
    }

    private UIDamageView ShowOnOverlay(
        ITemplate<UIDamageView> template,
        Vector3 worldPosition,
        string text,
        bool unscaledTime
    )
    {
        var view = Service.Pools.Spawn(template, GetCanvas(WindowGroup.Overlay).Node);
        view.Setup(Service.Camera.Camera?.WorldToScreen(worldPosition) ?? worldPosition.XY, text, unscaledTime);
        return view;
    }
}
