/*
 * Holds three numbered discs, one for each state, and shows just the one that fits. Build makes
 * all three without hiding any, so Setup must follow to write the number and choose the disc. The
 * progress bar later calls Deactivate and PlayActivateAnim to move the active mark on.
 */
namespace Pipblade.Game.UI.Lobby.Realms;

/// <summary>One dungeon on the <see cref="RealmProgressBar"/>.</summary>
public sealed class RealmProgressBarPoint : Component
{
    /// <summary>
    /// One label from each disc. Setup writes to them all, so a later change of state needs no new
    /// text.
    /// </summary>
    private readonly List<Label> _numberTexts = [];
    private Node _notPassed = null!;
    private Node _passed = null!;
    private Node _active = null!;

    public enum State
    {
        NotPassed,
        Passed,
        Active,
    }

    public static RealmProgressBarPoint Build(SceneObject parent)
    {
        var point = parent.Child<RealmProgressBarPoint>("Point");
        point._notPassed = point.Disc(State.NotPassed, Tone.Grey, 88f);
        point._passed = point.Disc(State.Passed, Tone.Green, 88f);
        point._active = point.Disc(State.Active, Tone.Gold, 116f);
        return point;
    }

    public void Setup(State state, int number)
    {
        _numberTexts.ForEach(label => label.Text = $"{number}");
        Show(state);
    }

    public void Deactivate() => Show(State.Passed);

    public void PlayActivateAnim()
    {
        // The active disc has to be on before it is punched, or the effect would not be seen.
        Show(State.Active);
        _active.PunchScale(0.2f, 0.5f, vibrato: 10, elasticity: 1);
    }

    private void Show(State state)
    {
        _notPassed.SetActive(state == State.NotPassed);
        _passed.SetActive(state == State.Passed);
        _active.SetActive(state == State.Active);
    }

    /// <summary>
    /// The number scales with the disc: a size of 88 gives text of about 42, and 116 gives about
    /// 56.
    /// </summary>
    private Node Disc(State state, Tone tone, float size)
    {
        var disc = this.Child($"{state}").Sized(size).Add(new TonedImage("Discs") { Tone = tone });
        _numberTexts.Add(disc.Label(TextStyle.Number with { Size = size * 0.48f }).Stretch(new Insets(Bottom: 8f)));
        return disc.Node;
    }
}
