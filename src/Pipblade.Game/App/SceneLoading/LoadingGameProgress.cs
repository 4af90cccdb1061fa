namespace Pipblade.Game.App.SceneLoading;

/// <summary>Fills an image over a fixed time, whatever is really loading, and says once that it is full.</summary>
public sealed class LoadingGameProgress(Image progressImage, float time) : Component
{
    private float _timer;
    private bool _completed;

    public event Action? ProgressCompleted;

    protected override void OnStart() => progressImage.FillAmount = 0f;

    protected override void OnUpdate()
    {
        if (_completed)
            return;

        _timer += Time.Delta;
        _completed = _timer >= time;
        progressImage.FillAmount = _completed ? 1f : _timer / time;
        if (_completed)
            ProgressCompleted?.Invoke();
    }
}
