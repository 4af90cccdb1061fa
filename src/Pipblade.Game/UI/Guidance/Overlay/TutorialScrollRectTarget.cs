namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>Gives the scroll view on its node a name that tutorial steps can use, for as long as it is enabled.</summary>
public sealed class TutorialScrollRectTarget(ScrollRectTargetName name) : Component
{
    public ScrollRectTargetName ScrollRectTargetName => name;
    public ScrollView ScrollRect => Node.Require<ScrollView>();

    protected override void OnEnable() => Service.Tutorial.AddTutorialScrollRect(this);

    protected override void OnDisable() => Service.Tutorial.RemoveTutorialScrollRect(this);
}
