/*
 * Feeds loot into the base class's queue and picks each piece up when its tap lesson completes;
 * once the queue is empty, the window closes itself.
 */
namespace Pipblade.Game.UI.Battle.Pointers;

/// <summary>Has the player pick up their first loot.</summary>
public sealed class GameplayLootTutorialWindow()
    : TablePointerWindow<LootVisual>("LootDropTapTutorialConfig", ButtonName.LootDropButton)
{
    public void QueueLootTapTutorial(LootVisual loot) => Enqueue(loot);

    protected override void OnCreate() => OnDequeuingFinished += Close;

    protected override void Take(LootVisual target) => target.PickUp();

    [Template]
    private static GameplayLootTutorialWindow Build() => Compose<GameplayLootTutorialWindow>();
}
