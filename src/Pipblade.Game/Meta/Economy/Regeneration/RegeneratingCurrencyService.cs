namespace Pipblade.Game.Meta.Economy.Regeneration;

/// <summary>Refills a currency point by point, on the trusted clock, up to a cap. A balance above the cap is left alone.</summary>
public abstract class RegeneratingCurrencyService : IService, ISaveable
{
    private readonly CurrencyType _currency;
    private readonly TransactionPlacement _placement;
    private bool _isRunning;

    protected RegeneratingCurrencyService(CurrencyType currency, TransactionPlacement placement)
    {
        (_currency, _placement) = (currency, placement);
        this.RegisterSaveable();
    }

    protected static DateTime Now => Service.ServerTime.ServerTimeUTC;

    protected abstract bool IsEnabled { get; }
    protected abstract int Cap { get; }
    protected abstract int PointsPerHour { get; }

    /// <summary>When the wait for the next point began. A new player's is long past, which fills their balance.</summary>
    protected DateTime PeriodStart { get; set; }
    protected TimeSpan TimeLeft { get; private set; }

    /// <summary>How far a saved period may start ahead of now: a device's clock that was a little fast is no damage.</summary>
    protected static readonly TimeSpan SlackOfTheClock = TimeSpan.FromDays(1);

    /// <inheritdoc cref="ISaveable.Bounds"/>
    protected abstract IEnumerable<SavedBound> Bounds { get; }

    IEnumerable<SavedBound> ISaveable.Bounds => Bounds;

    /// <summary>Call once the save is loaded: points granted before that would be lost to it.</summary>
    public void Init()
    {
        if (!IsEnabled || _isRunning)
            return;

        _isRunning = true;
        Regenerate();
        Service.Wallet.OnAdded += OnAdded;
        Service.Wallet.OnSpent += OnSpent;
    }

    public void OnUpdate()
    {
        if (_isRunning)
            Regenerate();
    }

    public void DeInit()
    {
        _isRunning = false;
        Service.Wallet.OnAdded -= OnAdded;
        Service.Wallet.OnSpent -= OnSpent;
    }

    private void Regenerate()
    {
        var (now, period) = (Now, TimeSpan.TicksPerHour / PointsPerHour);
        var (points, served) = Math.DivRem((now - PeriodStart).Ticks, period);
        TimeLeft = TimeSpan.FromTicks(period - served);

        var room = Cap - Service.Wallet.GetAmountOf(_currency);
        if (room <= 0 || points <= 0)
            return;

        PeriodStart = now.AddTicks(-served);
        Service.Wallet.Add(_currency, (int)Math.Min(points, room), _placement);
    }

    private void OnAdded(CurrencyType currency, int amount)
    {
        if (currency == _currency)
            Service.Save.Commit();
    }

    /// <summary>The time that the balance spent full earns nothing.</summary>
    private void OnSpent(CurrencyType currency, int amount)
    {
        if (currency != _currency || Service.Wallet.GetAmountOf(currency) + amount < Cap)
            return;

        PeriodStart = Now;
        Service.Save.Commit();
    }
}
