/*
 * Writes the time left into a label about once a second, with the label's Enabled flag as the
 * switch. Below the cap the flag is on and OnUpdate works; at the cap it goes off and updates
 * return early. Mana can switch it on again through the wallet's event, whereas Energy checks only
 * on creation and after each write.
 */
namespace Pipblade.Game.Shop.VideoOffers;

/// <summary>Makes the label on its node count down to the next point of a currency that is below its cap.</summary>
public abstract class RefillTimeIndicator(CurrencyType currency) : Component
{
    /// <summary>
    /// The backslash makes the colon literal for TimeSpan formatting: 4 minutes 5 seconds gives
    /// "next in: 04:05".
    /// </summary>
    private const string TextFormat = @"next in: {0:mm\:ss}";

    /// <summary>
    /// No clock second equals -1, so the first update of an enabled label writes at once.
    /// </summary>
    private int _lastUpdateSecond = -1;

    protected abstract int Cap { get; }
    protected abstract TimeSpan TimeLeft { get; }

    private Label TimeText => field ??= Node.Require<Label>();

    protected override void OnCreate() => EnableIfNeeded();

    protected override void OnUpdate()
    {
        var second = Service.ServerTime.ServerTimeUTC.Second;
        if (!TimeText.Enabled || second == _lastUpdateSecond)
            return;

        TimeText.Text = Texts.Format(TextFormat, TimeLeft);
        _lastUpdateSecond = second;
        EnableIfNeeded();
    }

    protected void EnableIfNeeded() => TimeText.Enabled = Service.Wallet.GetAmountOf(currency) < Cap;
}

public sealed class EnergyTimeIndicator() : RefillTimeIndicator(CurrencyType.Energy)
{
    protected override int Cap => Service.EnergyService.EnergyMaxValue;
    protected override TimeSpan TimeLeft => Service.EnergyService.TimeLeftForEnergyRecharge;
}

/// <summary>Mana can be spent while it shows, so it watches the wallet.</summary>
public sealed class ManaTimeIndicator() : RefillTimeIndicator(CurrencyType.Mana)
{
    protected override int Cap => Service.ManaService.ManaMaxValue;
    protected override TimeSpan TimeLeft => Service.ManaService.TimeLeftForManaRecharge;

    protected override void OnCreate()
    {
        base.OnCreate();
        Service.Wallet.OnChanged += ListenOnChanged;
    }

    protected override void OnDestroy() => Service.Wallet.OnChanged -= ListenOnChanged;

    private void ListenOnChanged(CurrencyType changed, int balance)
    {
        if (changed == CurrencyType.Mana)
            EnableIfNeeded();
    }
}
