/*
 * Runs the life of a floating text: it rises, waits, fades, then calls the subclass's Despawn.
 * Both ShowDamage overloads start this through Fly, whose completion starts Hide, whose completion
 * calls Despawn. A number arriving during either stage is added to the one shown instead of
 * starting again. Tweens go through Play, which ties them to the component so that StopTweens can
 * drop them all.
 */
using System.Globalization;

namespace Pipblade.Game.UI.Framework.Floating;

/// <summary>A pooled number or word that rises, fades and hands itself back.</summary>
public abstract class FloatingText : Component, IPoolable
{
    private const float FlyTime = 0.5f;
    private const float HideDelay = 0.4f;
    private const float EndSize = 0.9f;
    private const float PunchSize = 0.15f;
    private const float PunchTime = 0.2f;

    private RectNode _movingRoot = null!;
    private float _flyDistance;
    /// <summary>
    /// Running sum behind the shown number; it starts over once neither the rise nor the fade is
    /// running.
    /// </summary>
    private int _currentDamage;
    private Tween? _fly;
    private Tween? _hide;
    private Tween? _punch;

    public Label Label { get; private set; } = null!;

    protected bool UsesUnscaledTime { get; set; }

    /// <summary>How long it takes to fade once it has risen.</summary>
    protected float FadeTime { get; set; } = 0.3f;

    /// <summary>How long it stays, risen and whole, before it fades.</summary>
    protected float HoldTime { get; set; }

    /// <summary>How far it rises, in its own units.</summary>
    protected float FlyDistance => _flyDistance;

    /// <summary>How far it has risen so far.</summary>
    protected float Risen => _movingRoot.AnchoredPosition.Y;

    public void ShowDamage(string text)
    {
        Label.Text = text;
        Fly();
    }

    /// <summary>Shows a number, or adds it to the one that is still in sight.</summary>
    public void ShowDamage(int damage)
    {
        if (damage == 0)
            return;

        // Example: 5, then 3 during the rise or fade, shows 8; after both have ended it shows 3.
        var isInSight = _fly.IsAlive() || _hide.IsAlive();
        _currentDamage = isInSight ? _currentDamage + damage : damage;
        Label.Text = _currentDamage.ToString(CultureInfo.InvariantCulture);
        if (!isInSight)
        {
            Fly();
            return;
        }

        // During the rise nothing is needed, since its end starts the fade; a fade already begun
        // must start over, or the new sum would vanish with it.
        if (_hide.IsAlive())
            Hide(HideDelay);
        Punch();
    }

    /// <summary>
    /// A tween left running across pooling could call Despawn on a view already handed back or in
    /// use again.
    /// </summary>
    public virtual void OnSpawn() => StopTweens();

    public virtual void OnDespawn() => StopTweens();

    protected static T Build<T>(float fontSize, float flyDistance)
        where T : FloatingText, new()
    {
        var view = Composing.Root<T>();
        view._flyDistance = flyDistance;
        view._movingRoot = view.Child("Moving");
        view.Label = view._movingRoot.Child<Label>().Sized(Screen.Width, fontSize * 3f);
        (view.Label.FontSize, view.Label.Wraps) = (fontSize, false);
        return view;
    }

    protected abstract void Despawn();

    private void Fly()
    {
        StopTweens();
        ResetLook();
        Label.Scaled(1f);
        _movingRoot.AnchoredPosition = Vector2.Zero;
        _fly = Play(_movingRoot.TweenAnchoredY(_flyDistance, FlyTime)).OnComplete(() => Hide(HoldTime));
    }

    private void Hide(float delay)
    {
        // Killed without completing, so the replaced timeline does not call Despawn.
        _hide?.Kill();
        ResetLook();
        _hide = Play(new Timeline())
            .AppendInterval(delay)
            .Append(Label.TweenAlpha(0f, FadeTime))
            .Join(_movingRoot.TweenScale(EndSize, FadeTime))
            .OnComplete(Despawn);
    }

    private void Punch()
    {
        // Scales the label, not the moving root, so it never fights the fade's scaling; the label
        // grows to 1.15 in 0.1 seconds and returns in 0.1.
        _punch?.Kill();
        _punch = Play(Label.Scaled(1f).Node.TweenScale(1f + PunchSize, PunchTime / 2f)).Looped(2, LoopType.Yoyo);
    }

    private void ResetLook() => (Label.Alpha, _movingRoot.LocalScale) = (1f, Vector3.One);

    private void StopTweens() => this.KillTweens();

    /// <summary>
    /// UsesUnscaledTime is read as each tween is made, so it must be set before ShowDamage.
    /// </summary>
    private T Play<T>(T tween)
        where T : Tween => tween.Unscaled(UsesUnscaledTime).For(this);
}
