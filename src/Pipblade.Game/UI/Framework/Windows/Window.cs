namespace Pipblade.Game.UI.Framework.Windows;

/// <summary>The base of every screen, popup and overlay. <see cref="UIService"/> opens it; it closes itself.</summary>
public abstract class Window : Component
{
    private FrameTaskSource _closeSource = new();
    private bool _hasCloseEnded;
    private InputLock? _inputLock;
    private UiFader? _fader;

    /// <summary>Showing has started and the object is active.</summary>
    public event Action? Opening;

    /// <summary>The fade-in has ended.</summary>
    public event Action? Opened;

    /// <summary>A close has started; from here on the game counts the window as closed.</summary>
    public event Action? Closing;

    /// <summary>The fade-out has ended, and the object is about to be destroyed or switched off.</summary>
    public event Action? Closed;

    /// <summary>Completes when the close of the present opening has ended.</summary>
    public FrameTask CloseTask => _closeSource.Task;

    /// <summary>The fader on the window's node; a window without one appears and goes at once.</summary>
    public UiFader Fader => _fader ?? SetupFader();

    /// <summary>True from the start of a close until the window is shown again.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>True from the start of <see cref="Hide"/> until a later fade-in has ended.</summary>
    public bool IsHidden { get; private set; }

    protected Window() => DestroyOnClose = !ReusableAttribute.IsOn(GetType());

    /// <summary>
    /// False makes the window reusable: a close only switches it off, and its next opening shows the same object. It
    /// starts false on a class marked <see cref="ReusableAttribute"/>.
    /// </summary>
    public bool DestroyOnClose { get; set; }

    /// <summary>Seconds from the end of the close to the object's destruction.</summary>
    public float DestroyDelay { get; set; }

    public virtual bool IsPopup => false;

    public virtual void Show()
    {
        if (IsClosing && DestroyOnClose)
            return;

        StartShowProcess();
        if (!IsClosing)
            Fader.FadeIn(EndShowProcess);
    }

    /// <summary>Fades the window out of sight. It still counts as open, and <see cref="Show"/> brings it back.</summary>
    public virtual void Hide()
    {
        IsHidden = true;
        Fader.FadeOut(Disable);
    }

    public virtual void Close()
    {
        if (IsClosing)
            return;

        StartCloseProcess();
        // A listener may have reopened the window already.
        if (IsClosing)
            Fader.FadeOut(EndCloseProcess);
    }

    /// <summary>The first half of <see cref="Show"/>, for a window that animates its own arrival.</summary>
    protected void StartShowProcess()
    {
        // A fade-out that is still running would switch the window off after it has opened again.
        Fader.Stop();
        if (IsClosing && !_hasCloseEnded)
            EndCloseProcess();
        if (_hasCloseEnded)
            SetupTask();

        Enable();
        Opening?.Invoke();
    }

    protected void EndShowProcess()
    {
        IsHidden = false;
        Opened?.Invoke();
        OnWindowOpened();
    }

    /// <summary>The first half of <see cref="Close"/>, for a window that animates its own way out.</summary>
    protected void StartCloseProcess()
    {
        SetClosing(true);
        BeforeClosing();
        Closing?.Invoke();
    }

    protected virtual void EndCloseProcess()
    {
        if (!IsClosing || _hasCloseEnded)
            return;

        var closeSource = _closeSource;
        _hasCloseEnded = true;
        Closed?.Invoke();
        closeSource.Complete();
        // Whoever waited for the close has run by now, and may have reopened the window.
        if (IsDestroyed || !IsClosing)
            return;

        if (!DestroyOnClose)
            Disable();
        else if (!Service.UI.KeepsInSight(this))
            Node.Destroy(DestroyDelay);
    }

    protected UiFader SetupFader() => _fader = Node.Get<UiFader>() ?? Node.Add<DefaultFader>();

    /// <summary>Gives the coming opening a close task of its own.</summary>
    protected void SetupTask() => (_closeSource, _hasCloseEnded) = (new FrameTaskSource(), false);

    protected void Enable()
    {
        SetClosing(false);
        SetActive(true);
    }

    protected void Disable() => SetActive(false);

    protected virtual void OnWindowOpened() { }

    protected virtual void BeforeClosing() { }

    private void SetClosing(bool isClosing)
    {
        IsClosing = isClosing;
        (_inputLock ??= Node.Add<InputLock>()).Enabled = isClosing;
    }
}
