namespace Pipblade.Game.UI.Battle.Boons;

/// <summary>The drawer at the battle screen's left edge that holds the player's runes.</summary>
public sealed class GameplayRunesView : Component
{
    private const float SlideDuration = 0.25f;
    private const int RunesPerColumn = 5;
    private const float TextGap = 14f;

    private readonly List<RuneGameplayView> _runeGameplayViews = [];
    private RectNode _runesContainer = null!;
    private RectNode _runesGrid = null!;
    private RectNode _showRunesButton = null!;
    private Node _showRunesButtonToggleVisual = null!;
    private Node _noRunesNote = null!;

    public bool IsShown => !_showRunesButtonToggleVisual.IsActive;

    public static GameplayRunesView Build(SceneObject parent)
    {
        var view = parent.Child<GameplayRunesView>("Runes").Sized(0f);
        view._runesContainer = view.Child("Drawer").Pin(Anchor.TopLeft, 0f, 0f).FitWidth().FitHeight();
        view._runesContainer.AsRow(0f, Anchor.TopLeft, padding: 6f);
        view._runesContainer.Plate(Tone.Panel.Edge.WithAlpha(0.82f)).OutOfLayout().Stretch(new Insets(Left: -60f));
        view._runesGrid = view._runesContainer.Row(0f, Anchor.TopLeft).RectNode;
        // Opened before any rune is won, the drawer says what it is for, rather than slide out empty.
        var note = view._runesContainer.Child("NoRunes").Sized(460f, 124f);
        note.Label("Battle.Runes.None", TextStyle.Small with { Size = 34f }).Stretch((22f, 0f)).Aligned(Anchor.Left);
        view._noRunesNote = note;

        var tab = view.Pressable("ShowRunes", view.OnShowRunesClicked)
            .Pin(Anchor.BottomLeft, 0f, 4f)
            .Sized(Theme.TouchSize);
        tab.Image("Kit/Discs/Panel").Sized(84f);
        tab.Icon("ChevronLeft", 48f);
        var closed = tab.Image("Kit/Discs/Violet").Sized(88f);
        closed.Icon("Rune", 66f);
        (view._showRunesButton, view._showRunesButtonToggleVisual) = (tab.RectNode, closed.Node);
        return view;
    }

    public void Setup()
    {
        _runeGameplayViews.Clear();
        foreach (var column in _runesGrid.Children.Reverse().ToList())
        {
            column.SetActive(false);
            column.Destroy();
        }

        var columns = Service.RuneService.UnlockedRunesData.Chunk(RunesPerColumn).ToList();
        foreach (var (index, runes) in columns.Index())
        {
            // What a rune says goes beside the drawer, or it would cover the runes of the next column.
            var textX = RuneGameplayView.Size * (columns.Count - index) + TextGap;
            var column = _runesGrid.Column(0f).RectNode;
            foreach (var rune in runes)
            {
                var view = RuneGameplayView.Template.Instantiate(column);
                view.Setup(rune);
                view.PlaceEffectText(textX);
                _runeGameplayViews.Add(view);
            }
        }

        _noRunesNote.SetActive(columns.Count == 0);
        _runesContainer.RebuildLayout();
        _runesContainer.AnchoredPosition = new Vector2(IsShown ? 0f : -_runesContainer.Size.X, 0f);
    }

    public void TriggerRuneEffect(RuneData runeData)
    {
        _runeGameplayViews.Find(view => view.RuneData == runeData)?.TriggerActivation();
    }

    /// <summary>Writes what the rune has just given, once its reward has acted.</summary>
    public void ShowRuneEffectText(RuneData runeData)
    {
        _runeGameplayViews.Find(view => view.RuneData == runeData)?.ShowEffectText();
    }

    public void OnShowRunesClicked()
    {
        if (IsShown)
            HideRunesPanel();
        else
            ShowRunesPanel();
    }

    public void ShowRunesPanel()
    {
        _showRunesButtonToggleVisual.SetActive(false);
        Slide(_runesContainer, 0f).Eased(Ease.OutBack);
        Slide(_showRunesButton, _showRunesButton.Size.X).Eased(Ease.OutBack);
    }

    public void HideRunesPanel()
    {
        _showRunesButtonToggleVisual.SetActive(true);
        Slide(_runesContainer, -_runesContainer.Size.X);
        Slide(_showRunesButton, 0f);
    }

    protected override void OnStart() => Setup();

    private static Tween Slide(RectNode rect, float x)
    {
        rect.KillTweens(complete: true);
        return rect.TweenAnchoredX(x, SlideDuration);
    }
}
