/*
 * Moves one portrait holder for a dialog and swaps the portrait inside it. Each slide, shake or
 * turn goes through Play, which keeps a single current tween and finishes the old one before
 * starting the next. The tweens act on the holder and not on the portrait, so SetCharacter can
 * change the portrait without disturbing a move.
 */
namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>One side of a dialog, where a portrait slides in and out.</summary>
public sealed class NarrativeCharacterView : Component
{
    private const float ShakeSize = 0.35f;
    private const int ShakeVibrato = 5;

    private Node? _currentVisual;
    private Tween? _currentTween;

    /// <summary>Where the portrait waits, out of sight.</summary>
    public required Vector2 SlideStart { get; init; }

    /// <summary>Where it stands while it takes part.</summary>
    public required Vector2 SlideEnd { get; init; }

    /// <summary>Holds the portrait, and is what moves, turns and shakes.</summary>
    public required RectNode PrefabParent { get; init; }
    public ITemplate<Node>? CurrentCharacter { get; private set; }

    public void Init()
    {
        // Finished before the reset, since a tween still running would overwrite the position and
        // rotation set below.
        _currentTween?.Complete();
        SetCharacter(null);
        (PrefabParent.AnchoredPosition, PrefabParent.LocalRotation) = (SlideStart, Quaternion.Identity);
    }

    /// <summary>
    /// Null leaves the side empty. The same template given again still replaces the instance with a
    /// new one.
    /// </summary>
    public void SetCharacter(ITemplate<Node>? template)
    {
        _currentVisual?.Destroy();
        _currentVisual = template?.Instantiate(PrefabParent);
        CurrentCharacter = template;
    }

    public void SlideIn(float duration) =>
        Play(holder => holder.TweenAnchoredPosition(SlideEnd, duration).Eased(Ease.OutBack).Unscaled());

    public void SlideOut(float duration) =>
        Play(holder => holder.TweenAnchoredPosition(SlideStart, duration).Unscaled());

    public void Shake(float duration) =>
        Play(holder => holder.PunchScale(ShakeSize, duration, ShakeVibrato, elasticity: 1f).Unscaled());

    /// <summary>
    /// Ends at 90 degrees, where a flat portrait is edge-on and can be swapped unseen; EndRotate
    /// turns from there back to 0.
    /// </summary>
    public void StartRotate(float duration) => Play(_ => Turn(0f, 90f, duration));

    public void EndRotate(float duration) => Play(_ => Turn(90f, 0f, duration));

    private Tween<float> Turn(float from, float to, float duration) =>
        Tween
            .Between(from, to, duration, angle => PrefabParent.LocalRotation = Quaternion.Euler(0f, angle, 0f))
            .For(PrefabParent);

    private void Play(Func<RectNode, Tween> move)
    {
        // Completing puts the holder at the old move's end, so a SlideOut called halfway through a
        // SlideIn sets off from SlideEnd.
        _currentTween?.Complete();
        _currentTween = move(PrefabParent);
    }
}
