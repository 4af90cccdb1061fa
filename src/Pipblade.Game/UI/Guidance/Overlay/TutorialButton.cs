namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>Gives its node a name that tutorial steps can point at, for as long as it is enabled.</summary>
public class TutorialButton(ButtonName name = ButtonName.None) : Component
{
    public ButtonName ButtonName { get; private set; } = name;

    /// <summary>What a tap into the hole presses: the node's own button unless another is set. Something that is only pointed out needs none.</summary>
    public Button? Button
    {
        get => field ?? Node.Get<Button>();
        set;
    }

    public bool IsInteractable => IsDestroyed || Button?.Interactable != false;

    public void OverrideButtonName(ButtonName buttonName) => ButtonName = buttonName;

    public virtual void TriggerButtonClick()
    {
        if (!IsDestroyed && !InputLock.Covers(Node))
            Button?.Click();
    }

    protected override void OnEnable() => Service.Tutorial.AddTutorialButton(this);

    protected override void OnDisable() => Service.Tutorial.RemoveTutorialButton(this);
}

public static class TutorialButtonExtensions
{
    /// <summary>Makes it the target of that name, or renames it if it is a target already.</summary>
    public static T TutorialTarget<T>(this T target, ButtonName name)
        where T : SceneObject
    {
        var node = target as Node ?? ((Component)(SceneObject)target).Node;
        (node.Get<TutorialButton>() ?? node.Add(new TutorialButton())).OverrideButtonName(name);
        return target;
    }
}
