namespace Pipblade.Game.App.Extensions;

/// <summary>A value that announces its changes.</summary>
public sealed class Observable<T>(T? initial = default)
{
    /// <summary>Raised with the previous and the new value.</summary>
    public event Action<T?, T?>? Changed;

    public T? Value
    {
        get;
        set
        {
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;

            var previous = field;
            field = value;
            Changed?.Invoke(previous, value);
        }
    } = initial;

    public override string ToString() => Value?.ToString() ?? "";
}
