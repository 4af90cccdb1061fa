namespace Pipblade.Game.App.Timing;

/// <summary>Settles competing wishes to slow or pause the game: the request with the highest priority holds.</summary>
public sealed class TimeScaleService : IService
{
    private const float ShortestPhysicsStep = 0.002f;

    private readonly float _defaultTimeScale = Time.Scale;
    private readonly float _defaultFixedDeltaTime = Time.FixedDelta;
    private readonly List<TimeScaleRequest> _requests = [];
    private TimeScaleRequest? _current;
    private float _currentTimeScale = Time.Scale;
    private int _nextToken = 1;

    public enum Priority
    {
        None = 0,
        Default = 10,
        GamePause = 10000,
    }

    /// <summary>Asks for a time scale from the next tick on, and returns the token to withdraw it with.</summary>
    public int AddRequest(float timeScale, Priority priority)
    {
        var request = new TimeScaleRequest(_nextToken++, priority) { TimeScale = timeScale };
        _requests.Add(request);
        if (_current is null || priority > _current.Priority)
            _current = request;
        return request.Token;
    }

    public void RemoveRequest(int token)
    {
        _requests.RemoveAll(request => request.Token == token);
        if (_current?.Token != token)
            return;

        _current = _requests.Where(request => request.Priority > Priority.None).MaxBy(request => request.Priority);
        if (_current is null)
            RestoreDefaults();
    }

    public void UpdateRequest(int token, float timeScale)
    {
        if (_requests.Find(request => request.Token == token) is { } found)
            found.TimeScale = timeScale;
        else
            Log.Error("Try to update key that doesn't exist");
    }

    public void RemoveAllTimeScaleChanges()
    {
        _requests.Clear();
        _current = null;
        RestoreDefaults();
    }

    public void OnUpdate()
    {
        // Writing only on a change leaves alone the effects that freeze time by themselves.
        var target = _current?.TimeScale ?? _defaultTimeScale;
        if (Maths.Approximately(target, _currentTimeScale))
            return;

        _currentTimeScale = target;
        Time.Scale = Maths.Approximately(target, 0f) ? 0f : target;
        Time.FixedDelta = MathF.Max(_defaultFixedDeltaTime * target, ShortestPhysicsStep);
    }

    public void DeInit() => RemoveAllTimeScaleChanges();

    private void RestoreDefaults() => (Time.Scale, Time.FixedDelta) = (_defaultTimeScale, _defaultFixedDeltaTime);

    private sealed record TimeScaleRequest(int Token, Priority Priority)
    {
        public float TimeScale { get; set; }
    }
}
