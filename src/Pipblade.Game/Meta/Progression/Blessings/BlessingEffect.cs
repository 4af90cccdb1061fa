namespace Pipblade.Game.Meta.Progression.Blessings;

/// <summary>When a blessing fires.</summary>
public class BlessingEffect : Effect;

/// <summary>Adds a share to the Essence gained during a battle, and to the battle's own reward.</summary>
public sealed class AddEssenceBattlePercentEffect : BlessingEffect
{
    /// <summary>
    /// A bonus is paid a moment after its gain, by when the wallet may have changed again. A gain of another currency
    /// is queued as none: the blessing still fires for it, and pays nothing.
    /// </summary>
    private readonly Queue<int?> _unpaidGains = new();
    private int _lastAddedAmount;

    public int BonusEssencePercent { get; init; } = 5;

    public override bool CanBeApplied(EffectTriggerType trigger, EffectData? data)
    {
        // A gain whose step was cut short by the end of its battle must not be paid in place of a later one.
        if (trigger == EffectTriggerType.OnCombatRoomStart)
            _unpaidGains.Clear();
        if (
            trigger == EffectTriggerType.OnCombatRoomExit
            && BoardManager.Current?.CurrentBoardMode is ClassicBoardMode room
        )
            Service.BlessingsService.EssenceRewardAdded = ShareOfRoomReward(
                room.GetEnemyRewardAmount() + room.GetHealthRewardAmount() + room.GetThrowsRewardsAmount()
            );

        if (
            trigger != ApplyCharmTriggerType
            || Service.Wallet.LastTransactionPlacement == TransactionPlacement.Blessing
        )
            return false;

        var wallet = Service.Wallet.LastChangedCurrency;
        _unpaidGains.Enqueue(wallet is { CurrencyType: CurrencyType.Essence, Amount: >= 0 } gain ? gain.Amount : null);
        return true;
    }

    public override void ApplyEffect(EffectData? data)
    {
        if (!_unpaidGains.TryDequeue(out var gain) || gain is not { } essence)
            return;

        _lastAddedAmount = BonusOn(essence);
        Service.Wallet.Add(CurrencyType.Essence, _lastAddedAmount, TransactionPlacement.Blessing);
    }

    public override object[] GetDescriptionParameters(EffectData? data) =>
        [$"+{BonusEssencePercent}%".WrapIntoColor(TextColorType.Essence)];

    public override object[] GetApplyEffectParameters(EffectData? data) =>
        [
            $"+{_lastAddedAmount}{ConfigsData.Wallet.GetCurrencyData(CurrencyType.Essence).TextSpriteId}".WrapIntoColor(
                TextColorType.Essence
            ),
        ];

    private int BonusOn(int essence) => (int)MathF.Ceiling(essence * BonusEssencePercent / 100f);

    /// <summary>The share is taken first, in single precision, so 30% of 100 comes to a hair above 30 and gives 31.</summary>
    private int ShareOfRoomReward(int reward) => (int)MathF.Ceiling(BonusEssencePercent / 100f * reward);
}
