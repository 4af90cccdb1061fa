/*
 * Shows one rune and plays a timed flare with its effect text when the rune fires. Instances come
 * from Template, and Setup must bind the rune before the text has anything to say. The text and
 * its opacity are driven apart: methods write the words, while the flare fades and finally clears
 * them.
 */
namespace Pipblade.Game.UI.Battle.Boons;

/// <summary>One rune on the battle screen. It flares up and says what it did whenever it fires.</summary>
public sealed class RuneGameplayView : Component
{
    /// <summary>
    /// Also the column width GameplayRunesView reckons with: with two columns, the first one's
    /// words start at 96 × 2 + 14 = 206 and the second one's at 110.
    /// </summary>
    public const float Size = 96f;
    private const string Activate = nameof(Activate);
    private const float ActivationTime = 1.3f;

    private Image _iconImage = null!;
    private Button _runeButton = null!;
    private KeyedAnimator _animator = null!;
    private Label _effectText = null!;
    private TooltipOnHoldShower _tooltipOnHoldShower = null!;

    public static ITemplate<RuneGameplayView> Template { get; } = new Template<RuneGameplayView>(Build);

    public RuneData? RuneData { get; private set; }

    public void Setup(RuneData runeData)
    {
        RuneData = runeData;
        _iconImage.Picture = runeData.RuneConfig.RuneSprite;
        _tooltipOnHoldShower.Setup(runeData.RuneConfig, _runeButton, isUiSpace: false);
        HideEffectText();
    }

    public void TriggerActivation()
    {
        // Starts the flare, which brings the text to full opacity and clears it at the end.
        _animator.Trigger(Activate);
        _effectText.Text = RuneData?.GetApplyEffectText() ?? "";
    }

    /// <summary>
    /// Reads the text afresh, so a value that changed after the trigger replaces the earlier words.
    /// It starts no flare and leaves the opacity alone.
    /// </summary>
    public void ShowEffectText() => _effectText.Text = RuneData?.GetApplyEffectText() ?? "";

    public void HideEffectText() => _effectText.Text = "";

    /// <summary>Where its words start, from its own left edge: clear of any runes that stand to its right.</summary>
    public void PlaceEffectText(float x) => _effectText.Pin(Anchor.Left, x, 0f);

    [Template]
    private static RuneGameplayView Build()
    {
        var view = Composing.Root<RuneGameplayView>().Sized(Size);
        view._runeButton = view.Node.Add<Button>();
        view._tooltipOnHoldShower = view.Node.Add<TooltipOnHoldShower>();
        var glow = view.Glow(Tone.Gold.Light, 230f).Faded(0f);
        view._iconImage = view.Image().Sized(88f);
        view._effectText = view.Label(TextStyle.Number)
            .Aligned(Anchor.Left)
            .Pin(Anchor.Left, Size, 0f)
            .Sized(520f, Size)
            .SortedAt(1);

        // The icon swells to 1.45 by 0.12 s and settles by 0.5 s. The words stay solid for the
        // first second, fade out by 1.3 s, and are then emptied by the hook.
        var flare = new KeyedClip(ActivationTime)
            .Scale(view._iconImage.Node, (0f, 1f), (0.12f, 1.45f, Ease.OutQuad), (0.5f, 1f, Ease.OutBack))
            .Track(flash => view._iconImage.Flash = flash, (0f, 0.9f), (0.35f, 0f))
            .Track(alpha => glow.Alpha = alpha, (0f, 1f), (0.6f, 0.8f), (ActivationTime, 0f))
            .Track(alpha => view._effectText.Alpha = alpha, (0f, 1f), (1f, 1f), (ActivationTime, 0f))
            .Hook(ActivationTime, view.HideEffectText);
        view._animator = view.Node.Add(new KeyedAnimator());
        // Returns to Idle after the flare, ready for the next trigger.
        view._animator.State("Idle").Reaction(Activate, flare, next: "Idle");
        return view;
    }
}
