/*
 * Puts a collection's machine and frame side by side on one panel and passes each refresh on to
 * both. Build joins them through the section's Guard, so that the lock acts on the frame's button
 * and on the machine's picture together.
 */
namespace Pipblade.Game.UI.Collection.Gear;

/// <summary>One collection's bench in the workshop: its machine, and the frame that says how its upgrade stands.</summary>
public sealed class GearMainTimedUpgradeElement : Component
{
    private GearFrameView _gearFrameView = null!;
    private UpgradeMachine _upgradeMachine = null!;

    public static GearMainTimedUpgradeElement Build(SceneObject parent, GearSection section)
    {
        var bench = parent
            .Panel()
            .Named($"{section.Type}Bench")
            .Sized(1020f, 262f)
            .Node.Add<GearMainTimedUpgradeElement>();
        bench._upgradeMachine = UpgradeMachine.Build(bench, section).At(Anchor.Left, 156f, 8f);
        bench._gearFrameView = GearFrameView.Build(bench, section);
        // Needs both children, so it comes after they are built.
        section.Guard(
            bench._gearFrameView.CollectionButton,
            bench._upgradeMachine.LockedState,
            bench._upgradeMachine.UnlockedState
        );
        return bench;
    }

    public void UpdateVisuals()
    {
        _gearFrameView.UpdateVisuals();
        _upgradeMachine.UpdateVisuals();
    }
}
