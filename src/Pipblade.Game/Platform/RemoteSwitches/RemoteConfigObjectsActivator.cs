namespace Pipblade.Game.Platform.RemoteSwitches;

/// <summary>Shows or hides objects by whether a feature is on. It decides once, when it is created.</summary>
public abstract class RemoteConfigObjectsActivator : Component
{
    /// <summary>Shows the objects when the feature is off instead.</summary>
    public bool InvertLogic { get; init; }

    public List<Node?> TargetObjects { get; init; } = [];

    public void SetObjects(bool enabled)
    {
        foreach (var target in TargetObjects)
            target?.SetActive(enabled != InvertLogic);
    }

    protected abstract bool IsFeatureEnabled();

    protected override void OnCreate() => SetObjects(IsFeatureEnabled());
}
