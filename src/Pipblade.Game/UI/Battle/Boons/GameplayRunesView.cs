namespace Pipblade.Game.UI.Battle.Boons;

/// <summary>The drawer at the battle screen's left edge that holds the player's runes.</summary>
public sealed class GameplayRunesView : Component
{
    private const float SlideDuration = 0.25f;
    private const int RunesPerColumn = 5;
    private const float TextGap = 14f;
    private const float DrawerPadding = 6f;
    private const float TabLift = 4f;
    private const float NoteTextWidth = 760f;
    private const float TailWidth = 64f;
    private const float TailHeight = 44f;
    private const float TailOverlap = 10f;
    private const float TailRise = 44f;

    /// <summary>The note's left edge: right of the tab once it has slid out by its width, with room for the tail.</summary>
    private const float NoteLeft = Theme.TouchSize * 2f + 4f + TailHeight - TailOverlap;

    private readonly List<RuneGameplayView> _runeGameplayViews = [];
    private RectNode _runesContainer = null!;
    private RectNode _runesGrid = null!;
    private RectNode _showRunesButton = null!;
    private Node _showRunesButtonToggleVisual = null!;
    private Node _noRunesNote = null!;
    private Node _drawerPlate = null!;

    public bool IsShown => !_showRunesButtonToggleVisual.IsActive;

    public static GameplayRunesView Build(SceneObject parent)
    {
        var view = parent.Child<GameplayRunesView>("Runes").Sized(0f);
        view._runesContainer = view.Child("Drawer").Pin(Anchor.TopLeft, 0f, 0f).FitWidth().FitHeight();
        view._runesContainer.AsRow(0f, Anchor.TopLeft, padding: DrawerPadding);
        view._drawerPlate = view
            ._runesContainer.Plate(Tone.Panel.Edge.WithAlpha(0.82f))
            .OutOfLayout()
            .Stretch(new Insets(Left: -60f))
            .Node;
        view._runesGrid = view._runesContainer.Row(0f, Anchor.TopLeft).RectNode;
        // Opened before any rune is won, the drawer says what it is for, rather than slide out empty. It says so in a
        // bubble beside its tab, over the tray's far rim and the enemies' feet, and not over the dice.
        var note = view._runesContainer.Child("NoRunes").FitWidth().FitHeight();
        note.AsRow(padding: new Insets(Left: NoteLeft - DrawerPadding));
        var bubble = note.Bubble().FitWidth().FitHeight();
        bubble.AsRow(padding: (30f, 18f));
        bubble.Label("Battle.Runes.None", TextStyle.Body with { Size = 34f }).FitWidth(200f, NoteTextWidth).FitHeight();
        // The tail points back at the tab.
        note.Image("Kit/BubbleTail")
            .At(Anchor.BottomLeft, NoteLeft - DrawerPadding - TailHeight / 2f + TailOverlap, TailRise)
            .Sized(TailWidth, TailHeight)
            .Turned(-90f)
            .OutOfLayout();
        view._noRunesNote = note;

        var tab = view.Pressable("ShowRunes", view.OnShowRunesClicked)
            .Pin(Anchor.BottomLeft, 0f, TabLift)
            .Sized(Theme.TouchSize);
        // A square key like the other buttons of the battle screen: the rune stone while the drawer is shut, the
        // chevron that slides it back while it is out.
        tab.Child("Open").Sized(Theme.TouchSize).Add(new TonedImage("Buttons") { Tone = Tone.Panel });
        tab.Icon("ChevronLeft", 48f);
        var closed = tab.Child("Closed").Sized(Theme.TouchSize).Add(new TonedImage("Buttons") { Tone = Tone.Panel });
        closed.Icon("Rune", 80f);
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

        var isEmpty = columns.Count == 0;
        _noRunesNote.SetActive(isEmpty);
        _drawerPlate.SetActive(!isEmpty);
        // The runes hang from the tab's foot; the note rises from the tab's middle, where the tray's felt begins.
        var lift = isEmpty ? TabLift + Theme.TouchSize / 2f - DrawerPadding : 0f;
        _runesContainer.Pin(isEmpty ? Anchor.BottomLeft : Anchor.TopLeft, 0f, lift);
        _runesContainer.RebuildLayout();
        _runesContainer.AnchoredPosition = new Vector2(IsShown ? 0f : -_runesContainer.Size.X, lift);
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

    // The note of an empty drawer is only a word about the tab: a press anywhere else takes it away, as it would a
    // tooltip, rather than leave it over the tray until the tab is pressed again. A drawer of runes stays until then.
    protected override void OnUpdate()
    {
        if (
            Pointer.WasPressed
            && IsShown
            && _noRunesNote.IsActive
            && !_showRunesButton.ScreenRect.Contains(Pointer.Position)
        )
            HideRunesPanel();
    }

    private static Tween Slide(RectNode rect, float x)
    {
        rect.KillTweens(complete: true);
        return rect.TweenAnchoredX(x, SlideDuration);
    }
}
