namespace Pipblade.Engine.UI;

/// <summary>Fades, disables or opens to the pointer everything on and under its node at once.</summary>
public sealed class CanvasGroup : Component, IDrawGroup
{
    /// <summary>A branch that is faded to nothing is still hit; see <see cref="BlocksInput"/>.</summary>
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    /// <summary>False disables every control of the branch.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (IsRunning)
                Node.GetAllInChildren<Control>().ForEach(control => control.NotifyStateChanged());
        }
    } = true;

    /// <summary>False lets the pointer pass through the whole branch.</summary>
    public bool BlocksInput { get; set; } = true;

    internal static bool AllowsInteraction(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        }

        return true;
    }
}
