namespace Pipblade.Game.UI.Collection.Upgrading;

/// <summary>What a card shows of its item's timed upgrade: the countdown and, once that is over, a button to collect it.</summary>
public sealed class TimedUpgradeBadge : Component
{
    private GearTabType _collection;

    public TimedUpgradesTimerView UpgradeProgress { get; private set; } = null!;
    public KitButton CompleteButton { get; private set; } = null!;

    /// <summary>Hidden until it is switched on, for as long as the item is under a timed upgrade.</summary>
    public static TimedUpgradeBadge Build(
        SceneObject parent,
        GearTabType collection,
        Action? onComplete,
        string textKey = TimedUpgradesTimerView.TimeOnlyKey
    )
    {
        var badge = parent.Child<TimedUpgradeBadge>().Sized(270f, 76f).Hidden();
        badge._collection = collection;
        badge.UpgradeProgress = TimedUpgradesTimerView.Build(badge, collection, textKey).Stretch((0f, 10f));
        badge.CompleteButton = badge.Button("Gear.Done", Tone.Green, onComplete).Stretch().Blocking(10f).Hidden();
        return badge;
    }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var isOver = _collection.Keeper.UpgradeTimeLeft <= TimeSpan.Zero;
        UpgradeProgress.SetActive(!isOver);
        CompleteButton.SetActive(isOver);
    }
}
