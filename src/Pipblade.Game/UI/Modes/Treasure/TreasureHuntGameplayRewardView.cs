/*
 * Shows the chest's rewards as one multi-line label in a bubble beside the board. Build composes
 * the label, and OnCreate fills it once, so later changes to the rewards are not followed.
 */
namespace Pipblade.Game.UI.Modes.Treasure;

/// <summary>Lists what the chest on the board holds.</summary>
public sealed class TreasureHuntGameplayRewardView : Component
{
    private Label _rewardText = null!;

    public static TreasureHuntGameplayRewardView Build(SceneObject parent)
    {
        var view = parent.Child<TreasureHuntGameplayRewardView>("Rewards").FitWidth().FitHeight();
        view.AsColumn(4f, padding: (28f, 20f));
        // Out of the layout, the bubble stretches behind the column instead of taking a row in it.
        view.Bubble().OutOfLayout().Stretch();
        view.Label("TreasureHunt.Inside", TextStyle.Caption with { Color = Tone.Gold.Light });
        view._rewardText = view.Label(TextStyle.Number with { Size = 40f }).Aligned(Anchor.Left);
        return view;
    }

    protected override void OnCreate()
    {
        // A running hunt comes first; without one, the chest of the level's treasure room gives
        // its base rewards. With neither, the list is empty and so is the text.
        var rewards =
            Service.GameFlow.GetCurrentGameMode<TreasureHuntGameMode>()?.CurrentRewards
            ?? (Service.Level.CurrentLevelData.RoomData as TreasureHuntRoomData)?.TreasureChestConfig?.BaseRewards
            ?? [];
        _rewardText.Text = string.Join(
            '\n',
            rewards.Select(reward =>
                $"{ConfigsData.Wallet.GetCurrencyData(reward.CurrencyType).TextSpriteId}{reward.Amount}"
            )
        );
    }
}
