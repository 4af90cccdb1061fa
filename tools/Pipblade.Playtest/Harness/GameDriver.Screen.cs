namespace Pipblade.Playtest.Harness;

public sealed partial class GameDriver
{
    /// <summary>The first live, active component of a class or interface, in hierarchy order.</summary>
    public T? Find<T>()
        where T : class => Host.Stage.Root.GetInChildren<T>();

    public List<T> FindAll<T>()
        where T : class => Host.Stage.Root.GetAllInChildren<T>();

    /// <summary>Every node of the stage, the persistent ones as well as the scene's.</summary>
    public Node StageRoot => Host.Stage.Root;

    /// <summary>Plays until there is one, such as a window that is about to open.</summary>
    public T WaitFor<T>(float seconds = Patience)
        where T : class
    {
        TryRunUntil(() => Find<T>() is not null, seconds);
        return Find<T>() ?? throw Failure($"Hang: waited {seconds} s for a {typeof(T).Name}");
    }

    public void WaitUntilGone<T>(float seconds = Patience)
        where T : class => RunUntil(() => Find<T>() is null, seconds, $"{typeof(T).Name} to go");

    /// <summary>The texts of the active labels, without their markup.</summary>
    public List<string> VisibleTexts(SceneObject? under = null) =>
        [
            .. (under is null ? Host.Stage.Root : NodeOf(under))
                .GetAllInChildren<Label>()
                .Select(label => label.PlainText),
        ];

    /// <summary>Whether one of the control's own labels, not one of a control inside it, has this text or key.</summary>
    private static bool Shows(Node node, string textOrKey) =>
        (
            node.Get<Label>() is { } label
            && (
                label.Key == textOrKey
                || label.PlainText.Equals(textOrKey, StringComparison.OrdinalIgnoreCase)
                || (Texts.Has(textOrKey) && label.Text == Texts.Get(textOrKey))
            )
        ) || node.Children.Any(child => child.IsActive && child.Get<Control>() is null && Shows(child, textOrKey));

    private IEnumerable<string> OpenWindowNames() => FindAll<Window>().Select(window => window.GetType().Name);
}
