namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>Walks through the steps of one dialog at a time.</summary>
public sealed class NarrativeService : IService
{
    private Action? _callback;
    private NarrativeDialogConfig? _currentDialog;
    private int _dialogStep;

    public NarrativeService() =>
        ConfigsData.NarrativeGlobalConfig.NarrativeViewPrefab.Instantiate().Node.IsPersistent = true;

    public bool IsPlaying => _currentDialog is not null;

    /// <summary>The keys of every line that the dialog playing speaks, in order.</summary>
    public IEnumerable<string> Lines =>
        _currentDialog?.NarrativeSteps.OfType<TextDialog>().SelectMany(step => step.Speech) ?? [];

    /// <summary>
    /// The first line of the step under way where it speaks, else of the first step after it that does: while no line
    /// is being spoken, as while a bubble opens or the cast slides, the line that the dialog speaks next, which the cast
    /// is to stand clear for before it is spoken. Once a step's lines have begun, it stays that step's first line.
    /// </summary>
    public string? ComingLine =>
        _currentDialog
            ?.NarrativeSteps.Skip(Math.Max(_dialogStep - 1, 0))
            .OfType<TextDialog>()
            .SelectMany(step => step.Speech)
            .FirstOrDefault();

    public void Play(string id, Action? callback)
    {
        var dialog = ConfigsData.NarrativeGlobalConfig.Dialogs.Find(it =>
            string.Equals(it.ID, id, StringComparison.OrdinalIgnoreCase)
        );
        if (dialog is null)
            Log.Error($"could not find dialog {id}");
        Play(dialog, callback);
    }

    /// <summary>Takes the place of a dialog that is playing, whose callback then never runs.</summary>
    public void Play(NarrativeDialogConfig? dialog, Action? callback)
    {
        if (dialog is null)
        {
            callback?.Invoke();
            return;
        }

        (_currentDialog, _callback, _dialogStep) = (dialog, callback, 0);
        NarrativeEvents.Current.RaiseNarrativeView(true);
        PlayNextStep();
    }

    public void PlayNextStep()
    {
        if (_currentDialog?.NarrativeSteps.ElementAtOrDefault(_dialogStep++) is { } step)
            NarrativeEvents.Current.RaiseStep(step);
        else
            Hide();
    }

    /// <summary>Ends the dialog and runs its callback.</summary>
    public void Hide()
    {
        var callback = _callback;
        (_currentDialog, _callback) = (null, null);
        NarrativeEvents.Current.RaiseNarrativeView(false);
        callback?.Invoke();
    }
}
