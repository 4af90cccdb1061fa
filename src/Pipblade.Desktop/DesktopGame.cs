/*
 * Runs the game's frame loop over a window that the caller opened. The constructor builds the
 * GameHost and hands it ProvideDevices as a callback, through which the browser and the sound
 * output reach the game. Run then repeats one order: wait, poll input, note the window's place,
 * step by the time elapsed, draw. A failure to start leaves as a LaunchException, from the
 * constructor for broken content or from Run for what the host reports after a step. Dispose
 * leaves the window open.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Pipblade.Desktop;

/// <summary>The game in its window: input in, one step, a picture out, until the player closes it.</summary>
internal sealed class DesktopGame : IDisposable
{
    private readonly NativeWindow _window;
    private readonly StageRenderer _renderer = new();
    private readonly MouseAndKeys _input = new();
    private readonly Speaker? _speaker = Speaker.Open();
    private readonly Stopwatch _clock = new();
    private readonly GameHost _game;
    private readonly string _dataFolder;
    private readonly QuitSignals _quit;
    /// <summary>
    /// Due time of the next frame, on _clock's scale; zero at first, so the first frame does not
    /// wait.
    /// </summary>
    private TimeSpan _nextFrame;

    public DesktopGame(NativeWindow window, GameOptions options, QuitSignals quit)
    {
        (_window, _quit) = (window, quit);
        _dataFolder = options.DataFolder;
        Log.Info($"Pipblade {GameHost.Version}, seed {options.Seed}, data in {options.DataFolder}");
        if (_speaker is null)
            Log.Warning("There is no sound device; the game will be silent.");
        try
        {
            // Field initialisers run before this body, so _speaker is already settled whenever the
            // host calls back.
            _game = new GameHost(options with { ProvidePlatform = ProvideDevices });
        }
        catch (ContentException failure)
        {
            // The texts are read before the first frame, so a broken one is met here.
            _speaker?.Close();
            // A constructor that throws gives its caller no object to dispose, so what it opened
            // is released here.
            _renderer.Dispose();
            throw Refusal(failure);
        }
    }

    public void Run()
    {
        // Started here and not in the constructor, so the first step does not count the time
        // between the two.
        _clock.Start();
        var lastFrame = TimeSpan.Zero;
        while (!_window.IsCloseRequested && !_quit.IsAsked)
        {
            WaitForFrame();
            _input.Poll(_window, InputFeed.Current);
            if (_input.IsFullScreenAsked)
            {
                _window.ToggleFullScreen();
                KeepPlacement();
            }

            _window.Notice();
            var now = _clock.Elapsed;
            _game.Step((float)(now - lastFrame).TotalSeconds);
            lastFrame = now;
            // Throwing here skips the lines after the loop, so neither the placement is written
            // nor Quit called.
            if (_game.StartUpFailure is { } failure)
                throw Refusal(failure);
            if (GameOptions.Current.IsDebug && Pointer.WasPressed)
                LogPress(Pointer.Position);
            // A held picture stays in the window as the last frame left it, as it does while minimised.
            if (_window.IsMinimised || Screen.IsPictureHeld)
                continue;

            // Asked for anew with each picture, since the window may have been resized or toggled
            // since the last.
            _renderer.Draw(_window.Pixels);
            Raylib.SwapScreenBuffer();
        }

        _quit.Leave();
        KeepPlacement();
        _game.Quit();
    }

    public void Dispose()
    {
        _game.Dispose();
        _speaker?.Close();
        _renderer.Dispose();
    }

    // Straight to the sink, because the game turns its own notes off once it has started.
    private static void LogPress(Vector2 point) =>
        Log.Sink.Information(
            "Press at {X:0} {Y:0} on {Target:l}",
            point.X,
            point.Y,
            PointerDispatcher.Hit(point)?.ToString() ?? "nothing"
        );

    // Otherwise the window would stand empty for ever.
    private static LaunchException Refusal(Exception failure) =>
        failure is ContentException
            ? new($"its content is broken at {failure.Message}.", failure)
            {
                Kind = RefusalKind.BrokenContent,
                Detail = failure.Message,
            }
            : new($"it failed to start up, with {failure.GetType().Name}: {failure.Message}", failure)
            {
                Detail = $"{failure.GetType().Name}: {failure.Message}",
            };

    private void ProvideDevices()
    {
        Stage.Provide<IBrowser>(new SystemBrowser());
        if (_speaker is not null)
            Stage.Provide<ISoundOutput>(_speaker);
    }

    private void KeepPlacement()
    {
        try
        {
            // Called after each full-screen toggle and once at the end; a failed write costs only
            // the remembered place, so play goes on.
            _window.Placement.Write(_dataFolder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Alert($"The window's place could not be kept: {error.Message}");
        }
    }

    private void WaitForFrame()
    {
        if (_nextFrame - _clock.Elapsed is { Ticks: > 0 } early)
            Thread.Sleep(early);

        var rate = FrameCap.RateFor(Screen.TargetFrameRate, _window.IsMinimised, _window.IsFocused);
        var period = TimeSpan.FromSeconds(1.0 / rate);
        // Due times advance by whole periods, so a slightly late frame is made up: at 60 a second,
        // due at 100 ms and reached at 105, the next is due at 116.7. Reached at 130, it restarts
        // from 130, so a long stall brings no burst of frames.
        _nextFrame = _nextFrame + period > _clock.Elapsed ? _nextFrame + period : _clock.Elapsed;
    }
}
