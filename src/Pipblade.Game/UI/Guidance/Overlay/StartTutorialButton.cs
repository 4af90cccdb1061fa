namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>Starts a tutorial when a button is clicked: the given one, or else the one on its node.</summary>
public sealed class StartTutorialButton(string tutorialName, Button? button = null) : Component
{
    protected override void OnCreate() =>
        (button ?? Node.Require<Button>()).Clicked += () => Service.Tutorial.StartTutorial(tutorialName);
}
