namespace Pipblade.Game.UI.Framework.Floating;

/// <summary>One burst of icons that fly, one after another, to a counter. It closes when the last has arrived.</summary>
public sealed class FlyingCurrencyWindow : Window
{
    /// <summary>Seconds from the first icon's start to the last one's, unless the caller says otherwise.</summary>
    public const float DefaultFlyTime = 0.7f;

    /// <summary>How far from the start the icons appear, in screen units.</summary>
    private const float PositionDeviation = 130f;
    private const float PunchDuration = 0.1f;

    /// <summary>
    /// The currencies that this window flies, each to its own target or, without one, to its counter on the currency bar.
    /// </summary>
    public List<FlyingCurrencyData> TargetOverrides { get; } =
    [.. Enum.GetValues<CurrencyType>().Select(currency => new FlyingCurrencyData(currency, null))];

    /// <summary>The last icon has arrived, or there was nothing to fly.</summary>
    public event Action? OnAnimationFinished;

    /// <summary>Flies a currency to the currency bar, or to <paramref name="targetOverride"/>. A large amount is capped.</summary>
    public void StartAnimation(
        CurrencyType currencyType,
        Vector3 startPosition,
        int amount,
        float spreadScale = 1f,
        Action? onObjectFlyComplete = null,
        float punchScalePower = 0f,
        RectNode? targetOverride = null,
        float totalFlyTime = -1f,
        float flyDelay = 0f
    )
    {
        // A currency that the window has no entry for flies nowhere; the window still closes, so that no one waits on it.
        if (TargetOverrides.Find(entry => entry.CurrencyType == currencyType) is not { } entry)
        {
            Finish();
            return;
        }

        StartAnimation(
            ConfigsData.Wallet.GetCurrencyData(currencyType).FlyingPrefab,
            startPosition,
            targetOverride ?? entry.FlightTarget ?? FindCounter(currencyType),
            Math.Min(amount, ConfigsData.Wallet.MaxFlyingCurrencyPerAnimation),
            spreadScale,
            onObjectFlyComplete,
            punchScalePower,
            totalFlyTime,
            flyDelay
        );
    }

    /// <summary>Flies exactly <paramref name="amount"/> copies of a picture from a place in the world.</summary>
    public void StartAnimation(
        ITemplate<FlyingCurrencyObject> flyingObjectPrefab,
        Vector3 startPosition,
        RectNode? target,
        int amount,
        float spreadScale = 1f,
        Action? onObjectFlyComplete = null,
        float punchScalePower = 0f,
        float totalFlyTime = -1f,
        float flyDelay = 0f
    )
    {
        if (amount < 1 || !target.IsAlive())
        {
            Finish();
            return;
        }

        var origin = Camera.Main?.WorldToScreen(startPosition) ?? startPosition.XY;
        var radius = PositionDeviation / (spreadScale == 0f ? 1f : spreadScale);
        var interval = (totalFlyTime < 0f ? DefaultFlyTime : totalFlyTime) / amount;
        var inFlight = amount;
        for (var i = 0; i < amount; i++)
        {
            // Going by the screen puts the icon in the target's plane, at the target's scale, whatever its canvas.
            var start = target.ScreenToLocal(origin + CosmeticRng.InsideUnitCircle() * radius) ?? Vector2.Zero;
            var icon = flyingObjectPrefab.Instantiate(target);
            icon.Play(target.ToWorld(start.WithZ()), interval * i, () => Arrive(icon, target), flyDelay);
        }

        void Arrive(FlyingCurrencyObject icon, Node counter)
        {
            onObjectFlyComplete?.Invoke();
            if (punchScalePower > 0f)
                Punch(counter, punchScalePower);
            icon.Node.Destroy();
            if (--inFlight == 0)
                Finish();
        }
    }

    [Template]
    private static FlyingCurrencyWindow Build() => Composing.Root<FlyingCurrencyWindow>();

    private static RectNode? FindCounter(CurrencyType currency) =>
        (
            Service.UI.TryGetWindow<ResourcesWindow>() ?? Service.UI.CreateWindow<ResourcesWindow>(WindowGroup.Overlay)
        ).GetFlyingCurrencyTarget(currency);

    private static void Punch(Node counter, float power)
    {
        counter.KillTweens();
        counter.LocalScale = Vector3.One;
        counter.PunchScale(power, PunchDuration);
    }

    private void Finish()
    {
        OnAnimationFinished?.Invoke();
        Close();
    }
}

/// <summary>Where a window of flying icons sends one currency; no target means its counter on the currency bar.</summary>
public sealed record FlyingCurrencyData(CurrencyType CurrencyType, RectNode? FlightTarget);
