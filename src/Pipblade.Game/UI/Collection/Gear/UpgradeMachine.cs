namespace Pipblade.Game.UI.Collection.Gear;

/// <summary>The picture on a bench of the workshop. Its tool is at work for as long as the collection has an upgrade on the clock.</summary>
public sealed class UpgradeMachine : Component
{
    private const string IsWorking = "IsWorking";
    private const float Side = 250f;

    private GearTabType _collection;
    private KeyedAnimator _animator = null!;

    public Node UnlockedState { get; private set; } = null!;
    public Node LockedState { get; private set; } = null!;

    public static UpgradeMachine Build(SceneObject parent, GearSection section)
    {
        var machine = parent.Child<UpgradeMachine>().Sized(Side);
        machine._collection = section.Type;
        var picture = $"Workshop/{section.Type}";

        var locked = machine.Image(picture).Sized(Side).Tinted(Theme.Ink.WithAlpha(0.7f));
        locked.Icon("Lock").At(0f, -10f);

        var unlocked = machine.Child("Unlocked").Stretch();
        var glow = unlocked.Glow(section.Tone.Light.WithAlpha(0.5f), 300f);
        unlocked.Image(picture).Sized(Side);
        // Every tool is drawn with its handle's end in the middle of its picture.
        var tool = unlocked.Image($"{picture}Tool").Sized(Side).At(96f, 30f);
        (machine.LockedState, machine.UnlockedState) = (locked.Node, unlocked);

        var idle = new KeyedClip(1f, loop: true).Roll(tool.Node, (0f, 0f), (1f, 0f));
        var working = new KeyedClip(0.9f, loop: true)
            .Roll(tool.Node, (0f, 0f), (0.5f, -26f, Ease.OutQuad), (0.62f, 14f, Ease.InQuad), (0.9f, 0f))
            .Track(light => glow.Alpha = light, (0f, 0.5f), (0.6f, 0.5f), (0.64f, 1f), (0.9f, 0.5f));
        var animator = machine._animator = machine.Node.Add(new KeyedAnimator());
        animator
            .State("Idle", idle)
            .State("Working", working)
            .Route("Idle", "Working", when: () => animator.GetBool(IsWorking))
            .Route("Working", "Idle", when: () => !animator.GetBool(IsWorking));
        return machine;
    }

    /// <summary>Whether the collection has an upgrade on the clock.</summary>
    public static bool IsUpgrading(GearTabType type) => type.Keeper.HasOngoingTimedUpgrade();

    public void UpdateVisuals() => _animator.SetBool(IsWorking, IsUpgrading(_collection));
}
