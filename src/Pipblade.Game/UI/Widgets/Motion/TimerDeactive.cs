namespace Pipblade.Game.UI.Widgets.Motion;

/// <summary>Switches its node off a while after each time it is switched on.</summary>
public sealed class TimerDeactive : Component
{
    private int _waits;

    public float LifeDuration { get; set; } = 1f;

    protected override void OnEnable()
    {
        _waits++;
        Tween.After(LifeDuration, Deactivate).For(this);
    }

    protected override void OnDestroy()
    {
        for (; _waits > 0; _waits--)
            Log.Info("Deactive was cancelled because the object was destroyed.");
    }

    private void Deactivate()
    {
        _waits--;
        SetActive(false);
    }
}
