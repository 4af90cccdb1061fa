namespace Pipblade.Game.Meta.Progression.Blessings;

/// <summary>When a blessing fires.</summary>
public class BlessingEffect : Effect;

/// <summary>Adds a share to the Essence gained during a battle, and to the battle's own reward.</summary>
public sealed class AddEssenceBattlePercentEffect : BlessingEffect
{
    /// <summary>A bonus is paid a moment after its gain, by when the wallet may have changed again.</summary>
    private readonly Queue<int> _unpaidGains = new();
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
            Service.BlessingsService.EssenceRewardAdded = BonusOn(
                room.GetEnemyRewardAmount() + room.GetHealthRewardAmount() + room.GetThrowsRewardsAmount()
            );

        if (
            trigger != ApplyCharmTriggerType
            || Service.Wallet.LastTransactionPlacement == TransactionPlacement.Blessing
            || Service.Wallet.LastChangedCurrency is not { CurrencyType: CurrencyType.Essence, Amount: >= 0 } gain
        )
            return false;

        _unpaidGains.Enqueue(gain.Amount);
        return true;
    }

    public override void ApplyEffect(EffectData? data)
    {
        if (!_unpaidGains.TryDequeue(out var gain))
            return;

        _lastAddedAmount = BonusOn(gain);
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
}
