/*
 * A click reaches the base toggle, and OnStateChanged moves the visuals only when IsOn differs
 * from the state last shown.
 */
namespace Pipblade.Game.UI.Kit;

/// <summary>A toggle whose knob slides right, over a green track, while it is on.</summary>
public sealed class KitSwitch : Toggle
{
    private bool? _shownOn;

    public TonedImage Track { get; internal set; } = null!;
    public RectNode Knob { get; internal set; } = null!;

    public override void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Service.Audio.PlaySound(nameof(AudiosConfig.ButtonClick));
        base.OnClick(pointer);
    }

    protected override void OnStateChanged()
    {
        if (_shownOn == IsOn)
            return;

        Track.Tone = IsOn ? Tone.Green : Tone.Grey;
        Knob.KillTweens();
        // A 120-wide switch with a 40-wide knob gives (120 - 40) / 2 = 40, so the knob goes to 40
        // or -40.
        var travel = (RectNode.Size.X - Knob.Size.X) / 2;
        var slide = Knob.TweenAnchoredX(IsOn ? travel : -travel, 0.16f).Eased(Ease.OutBack).Unscaled();
        // The first state shows at once, without a slide.
        if (_shownOn is null)
            slide.Complete();
        _shownOn = IsOn;
    }
}
