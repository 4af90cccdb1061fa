using System.Globalization;

namespace Pipblade.Game.Shop.Purchases.Kinds;

/// <summary>An offer paid with videos. Its count and its rest are kept in the preferences, on the device's clock.</summary>
public sealed class RVPurchaseConfig : PurchaseConfig
{
    private const string RV_AMOUNT_PREF = "TM_RVPurchase_Amount_";
    private const string RV_RESET_DATE = "TM_RVPur_Rst_";

    /// <summary>The top bit of a stored moment marks it as a local time; the rest are its UTC ticks.</summary>
    private const long LocalTimeMark = long.MinValue;

    private Action? _callback;
    private Action? _refresh;

    public int RVCount { get; init; }
    public float HoursDelay { get; init; }

    /// <summary>Videos watched towards the next purchase.</summary>
    public int RV_Done
    {
        get => Preferences.GetInt(RV_AMOUNT_PREF + ID);
        private set => Preferences.SetInt(RV_AMOUNT_PREF + ID, value);
    }

    /// <summary>When the offer can be bought again.</summary>
    public DateTimeOffset Reset_date
    {
        get
        {
            _ = long.TryParse(Preferences.GetString(RV_RESET_DATE + ID), CultureInfo.InvariantCulture, out var stored);
            var ticks = stored & ~LocalTimeMark;
            if (ticks == 0 || ticks > DateTimeOffset.MaxValue.Ticks)
                return Now;
            // A rest never lasts longer than its delay, even when the clock has been set back since it began.
            var latest = Now.AddHours(HoursDelay);
            var stamped = new DateTimeOffset(ticks, TimeSpan.Zero);
            return stamped > latest ? latest : stamped;
        }
        private set =>
            Preferences.SetString(
                RV_RESET_DATE + ID,
                (value.UtcTicks | LocalTimeMark).ToString(CultureInfo.InvariantCulture)
            );
    }

    private static Preferences Preferences => Stage.Require<Preferences>();
    private static DateTimeOffset Now => Time.Device.GetUtcNow();

    public override bool CanPurchase() => Reset_date <= Now;

    public override void DoPurchase(
        Action callback,
        Action? onStep,
        TransactionPlacement placement,
        Node? resourceFlyingSource
    )
    {
        base.DoPurchase(callback, onStep, placement, resourceFlyingSource);
        (_callback, _refresh) = (callback, onStep);
        var ads = Stage.Require<IAdNetwork>();
        if (ads.HasRewardedVideos)
            ads.ShowRewardedVideo(OnRVDone, $"RVPurchase{ID}");
        else
            Log.Error("No Tamselorvel, RV System not implemented");
    }

    public override string GetPrice()
    {
        if (!CanPurchase())
            return FormatWait(Reset_date - Now);

        return RVCount < 2 ? Texts.Get("Purchase.FreeVideo") : $"{RV_Done}/{RVCount}";
    }

    private static string FormatWait(TimeSpan left) =>
        left switch
        {
            { TotalDays: > 1 } => $"{left.Days}d {left.Hours:00}h",
            { TotalHours: > 1 } => $"{(int)left.TotalHours}h {left.Minutes:00}min",
            { TotalMinutes: > 1 } => $"{left.Minutes}min {left.Seconds:00}s",
            _ => $"{left.Seconds}s",
        };

    private void OnRVDone(bool earned)
    {
        if (!earned)
            return;

        if (++RV_Done < RVCount)
        {
            _refresh?.Invoke();
            return;
        }

        RV_Done = 0;
        Reset_date = Now.AddHours(HoursDelay);
        _callback?.Invoke();
    }
}
