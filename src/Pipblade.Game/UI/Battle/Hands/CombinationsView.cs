using System.Text.RegularExpressions;

namespace Pipblade.Game.UI.Battle.Hands;

/// <summary>The list of combinations. Folded, it shows the picked hand over the sword's tip; a button spreads it over the tray.</summary>
public sealed partial class CombinationsView : Component
{
    private const float HideSequenceDelay = 1f;

    private readonly Queue<(CombinationType Type, List<FaceType> Faces)> _unlockedCombinationsQueue = [];
    private List<CombinationView> _combinationsViews = [];
    private Label _unlockedCombinationText = null!;

    /// <summary>Where the name's words stand, lit through a lesson's dimming.</summary>
    private RectNode _unlockedLight = null!;
    private Node _hideCombinationsButton = null!;
    private KitButton _showCombinationsButton = null!;
    private BoardManager? _board;
    private Timeline? _unlockCombinationSequence;
    private float _spread;

    /// <summary>Whether a row has come in unasked, with a hint or an unlock.</summary>
    public bool IsAnnouncing => IsCelebrating || _combinationsViews.Exists(static view => view.IsHinting);

    /// <summary>Whether it is celebrating a combination that has just been unlocked.</summary>
    public bool IsCelebrating => _unlockCombinationSequence is not null;

    /// <summary>The name of the combination just unlocked while it shows, as "Pair Unlocked!".</summary>
    public Label? UnlockedName => _unlockedCombinationText.Node.IsActive ? _unlockedCombinationText : null;

    public void HideCombinations()
    {
        if (IsCelebrating)
            return;

        ShowSelection();
        SetSpread(false);
    }

    /// <summary>A new pick moves the rows to it; a spread list keeps its close button until the player puts it away.</summary>
    private void OnSelectionChanged()
    {
        if (!IsCelebrating)
            ShowSelection();
    }

    protected override void OnStart()
    {
        SortByPriority();
        Service.Combinations.OnCombinationUnlocked += QueueCelebration;
        _board = BoardManager.Current;
        _board?.OnDiceSelectionChanged += OnSelectionChanged;
        _board?.OnPlayAnimationStarted += PutAway;
        _board?.OnCombinationHintShow += ShowHint;
    }

    protected override void OnDestroy()
    {
        Service.Combinations.OnCombinationUnlocked -= QueueCelebration;
        _board?.OnDiceSelectionChanged -= OnSelectionChanged;
        _board?.OnPlayAnimationStarted -= PutAway;
        _board?.OnCombinationHintShow -= ShowHint;
    }

    /// <summary>The name with a space before each capital inside a word: "TwoPairs" reads "Two Pairs".</summary>
    private static string SpacedName(CombinationType type) => CapitalInsideWord().Replace(type.LocalizedName(), " $1");

    // A capital after a space already starts a word; a second space there would show.
    [GeneratedRegex(@"(?<!^)(?<!\s)([A-Z])")]
    private static partial Regex CapitalInsideWord();

    private CombinationView? ViewOf(CombinationType type) =>
        _combinationsViews.Find(view => view.CombinationType == type);

    private void SortByPriority()
    {
        foreach (var finder in Service.Combinations.CombinationFinders)
            ViewOf(finder.CombinationType)?.Node.BringToFront();
    }

    private void ShowCombinations()
    {
        if (IsCelebrating)
            return;

        SetSpread(true);
        foreach (var view in _combinationsViews)
        {
            view.Refresh();
            view.SetSelected();
        }
    }

    /// <summary>The lesson on the list waits for the player to put it away.</summary>
    private void OnCloseClicked()
    {
        HideCombinations();
        Service.Tutorial.NotifyManualStepProgress();
    }

    private void ShowSelection()
    {
        foreach (var view in _combinationsViews)
        {
            if (view.CombinationType == _board?.CurrentCombinationType)
                view.SetGameplaySelected(_board.CurrentSelectedFaceTypes);
            else
                view.SetDeselected();
        }
    }

    private void PutAway()
    {
        SetSpread(false);
        _combinationsViews.ForEach(view => view.SetDeselected());
    }

    private void ShowHint(CombinationType type) => ViewOf(type)?.ShowHintAnim();

    private void SetSpread(bool isSpread)
    {
        if (_hideCombinationsButton.IsActive == isSpread)
            return;

        _hideCombinationsButton.SetActive(isSpread);
        this.KillTweens();
        Tween
            .Between(_spread, isSpread ? 1f : 0f, CombinationView.SelectAnimationDuration, Spread)
            .Unscaled()
            .For(this);
    }

    private void QueueCelebration(CombinationType type, List<FaceType> faces)
    {
        _unlockedCombinationsQueue.Enqueue((type, faces));
        AnimateCombinationUnlocked();
    }

    private void AnimateCombinationUnlocked()
    {
        if (IsCelebrating || !_unlockedCombinationsQueue.TryDequeue(out var unlock))
            return;

        _unlockedCombinationText.Text = Texts.Format("{0} Unlocked!", SpacedName(unlock.Type));
        var timeline = _unlockCombinationSequence = new Timeline().For(Node);
        // The list does not open while it celebrates, so its button greys rather than pass for one that answers.
        _showCombinationsButton.Interactable = false;
        if (_combinationsViews.Exists(view => view.IsSelected))
            timeline.AppendCallback(PutAway).AppendInterval(CombinationView.SelectAnimationDuration);
        timeline
            .Append(ViewOf(unlock.Type)?.AnimateUnlock())
            .JoinCallback(() => _board?.FlashUnlockedCombinationDice(unlock.Faces))
            .AppendCallback(ShowUnlockedText)
            .AppendInterval(HideSequenceDelay)
            .AppendCallback(EndCelebration)
            .OnComplete(AnimateCombinationUnlocked);
    }

    private void ShowUnlockedText()
    {
        PlaceUnlockedText();
        _unlockedCombinationText.SetActive(true);
        LightUnlockedText();
    }

    /// <summary>
    /// A lesson under way, or a dialog that darkens the screen, leaves the name lit, so that it reads as brightly as it
    /// does outside one.
    /// </summary>
    private void LightUnlockedText()
    {
        Service.UI.TryGetWindow<TutorialWindow>()?.LightWhileShown(_unlockedLight);
        foreach (var narrative in Stage.Current.Root.GetAllInChildren<NarrativeView>())
            narrative.LightWhileShown(_unlockedLight);
    }

    /// <summary>A lesson's speaker or hand that comes in while the name shows does not stand on it: the name steps aside.</summary>
    protected override void OnUpdate()
    {
        if (!_unlockedCombinationText.Node.IsActive)
            return;

        if (HiddenByUnlockedText(AroundUnlockedText()) > 0f)
            PlaceUnlockedText();
        // A lesson may come in while the name shows.
        LightUnlockedText();
    }

    private void EndCelebration()
    {
        PutAway();
        _unlockedCombinationText.SetActive(false);
        _unlockCombinationSequence = null;
        _showCombinationsButton.Interactable = true;
    }
}
