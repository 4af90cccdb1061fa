/*
 * Reveals a health bar at the first health share below 1. UpdateView switches on the progress bar
 * and, through SetInitialWidth, the frame, which the style sizes to InitialWidth. A share of 1 or
 * more changes nothing, so a bar already shown stays shown.
 */
namespace Pipblade.Game.UI.Widgets.Bars;

/// <summary>A health bar that stays out of sight until its owner is hurt.</summary>
public sealed class EntityHealthView : Component
{
    public required EntityHealthViewStyle EntityHealthViewStyle { get; init; }
    public float InitialWidth { get; init; }

    public Node LevelLabelParent => EntityHealthViewStyle.LevelLabelParent;
    public SpriteRenderer WidthRoot => EntityHealthViewStyle.WidthRoot;
    public ProgressBar ProgressBar => EntityHealthViewStyle.ProgressBar;

    public static void SetNewRectTransformValues(Node node) => node.LocalPosition = node.LocalPosition with { X = 0f };

    public void UpdateView(float health01)
    {
        if (health01 >= 1f)
            return;

        ProgressBar.SetActive(true);
        SetInitialWidth();
    }

    public void UpdateProgressBar() => ProgressBar.UpdateProgressTo(1f).Forget();

    public void SetInitialWidth()
    {
        // An active frame counts as already sized, so repeated hits keep its width.
        if (WidthRoot.Node.IsActive)
            return;

        WidthRoot.SetActive(true);
        EntityHealthViewStyle.SetWidth(InitialWidth);
    }
}
