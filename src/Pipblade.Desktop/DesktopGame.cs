using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipblade.Desktop;

/// <summary>The game in its window: input in, one step, a picture out, until the player closes it.</summary>
internal sealed class DesktopGame : IDisposable
{
    private const int MinimisedFrameRate = 15;

    private readonly NativeWindow _window;
    private readonly StageRenderer _renderer = new();
    private readonly MouseAndKeys _input = new();
    private readonly Speaker? _speaker = Speaker.Open();
    private readonly Stopwatch _clock = new();
    private readonly GameHost _game;
    private TimeSpan _nextFrame;
    private volatile bool _isAskedToQuit;

    public DesktopGame(NativeWindow window, GameOptions options)
    {
        _window = window;
        Log.Info($"Pipblade {GameHost.Version}, seed {options.Seed}, data in {options.DataFolder}");
        if (_speaker is null)
            Log.Warning("There is no sound device; the game will be silent.");
        _game = new GameHost(options with { ProvidePlatform = ProvideDevices });
    }

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitAfterThisFrame);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitAfterThisFrame);
        _clock.Start();
        var lastFrame = TimeSpan.Zero;
        while (WaitForFrame())
        {
            var now = _clock.Elapsed;
            _game.Step((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;
            if (GameOptions.Current.IsDebug && Pointer.WasPressed)
                LogPress(Pointer.Position);
            if (_window.IsMinimised)
                continue;

            _renderer.Draw(_window.Pixels);
            Raylib.SwapScreenBuffer();
        }

        _game.Quit();
    }

    public void Dispose()
    {
        _game.Dispose();
        _speaker?.Close();
        _renderer.Dispose();
    }

    // Straight to the sink, because the game turns its own notes off once it has started.
    private static void LogPress(Vector2 point) => Log.Sink.Information("Press at {X:0} {Y:0} on {Target:l}", point.X, point.Y, PointerDispatcher.Hit(point)?.ToString() ?? "nothing");

    /// <summary>A second signal is left to end the process, in case the frame never does.</summary>
    private void QuitAfterThisFrame(PosixSignalContext signal) =>
        (signal.Cancel, _isAskedToQuit) = (!_isAskedToQuit, true);

    private void ProvideDevices()
    {
        Stage.Provide<IBrowser>(new SystemBrowser());
        if (_speaker is not null)
            Stage.Provide<ISoundOutput>(_speaker);
    }

    /// <summary>
    /// Listens to the player until the next frame is due; false if they closed the window. The mouse button can only be
    /// sampled, so sampling often is what catches the very short tap of a touchpad.
    /// </summary>
    private bool WaitForFrame()
    {
        while (true)
        {
            Raylib.PollInputEvents();
            if (_window.IsCloseRequested || _isAskedToQuit)
                return false;

            _input.Report(InputFeed.Current, _window.Points);
            if (_clock.Elapsed >= _nextFrame)
                break;
            Thread.Sleep(1);
        }

        var period = TimeSpan.FromSeconds(1.0 / (_window.IsMinimised ? MinimisedFrameRate : Screen.TargetFrameRate));
        _nextFrame = _nextFrame + period > _clock.Elapsed ? _nextFrame + period : _clock.Elapsed;
        return true;
    }
}
