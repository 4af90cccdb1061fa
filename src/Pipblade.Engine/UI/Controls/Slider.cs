namespace Pipblade.Engine.UI.Controls;

/// <summary>A value picked along the width of its rectangle. When it is not interactable it serves as a gauge.</summary>
public class Slider : Control, IDragHandler
{
    private float _value;

    public event Action<float>? Changed;

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public RectNode? Fill
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Anchored at the value, along its parent's width.</summary>
    public RectNode? Handle
    {
        get;
        set => Change(ref field, value);
    }

    public float Min
    {
        get;
        set => Change(ref field, value);
    }

    public float Max
    {
        get;
        set => Change(ref field, value);
    } = 1f;

    public bool WholeNumbers
    {
        get;
        set => Change(ref field, value);
    }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => Maths.InverseLerp(Min, Max, _value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(float value)
    {
        _value = MathF.Max(Min, MathF.Min(Max, WholeNumbers ? MathF.Round(value) : value));
        if (Fill is { } fill)
            (fill.AnchorMin, fill.AnchorMax) = (fill.AnchorMin with { X = 0f }, fill.AnchorMax with { X = Fraction });
        if (Handle is { } handle)
            (handle.AnchorMin, handle.AnchorMax) = (
                handle.AnchorMin with
                {
                    X = Fraction,
                },
                handle.AnchorMax with
                {
                    X = Fraction,
                }
            );
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(Axis axis) => IsUsable;

    public void OnDragBegin(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent as RectNode ?? RectNode;
        if (IsUsable && track.ScreenToLocal(pointer.Position) is { } point)
            Fraction = Maths.InverseLerp(track.Rect.Min.X, track.Rect.Max.X, point.X);
    }

    public void OnDragEnd(PointerEvent pointer) { }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        SetSilently(_value);
    }
}
