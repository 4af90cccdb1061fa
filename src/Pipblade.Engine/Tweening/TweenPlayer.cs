namespace Pipblade.Engine.Tweening;

/// <summary>Advances a stage's tweens once a frame, oldest first.</summary>
internal sealed class TweenPlayer
{
    private readonly List<Tween> _tweens = [];

    public TweenPlayer() => Stage.Current.Every(FramePhase.Animation, Tick);

    public void Add(Tween tween) => _tweens.Add(tween);

    public List<Tween> Of(object target) => _tweens.FindAll(tween => IsPlayed(tween) && target.Equals(tween.Target));

    private static bool IsPlayed(Tween tween) => tween is { IsKilled: false, Owner: null };

    private void Tick()
    {
        // Tweens made by a callback lie beyond the count, and start in the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            if (IsPlayed(_tweens[i]))
                _tweens[i].Tick();
        }

        _tweens.RemoveAll(static tween => !IsPlayed(tween));
    }
}
