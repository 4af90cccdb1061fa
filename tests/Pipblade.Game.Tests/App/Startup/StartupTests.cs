/*
 * Follows the game from launch to tear-down: waiting for the platform, registering and replacing
 * services, loading scenes, and stopping on broken content. Most tests drive a whole game, and
 * what they change about it, such as the platform or the content folder, has to be set before the
 * game starts. The registry test works on a bare stage of its own instead. Failures at start-up
 * are read both from the game's recorded failure and from the exception that the playtest raises.
 */
namespace Pipblade.Game.Tests.App.Startup;

public sealed class StartupTests : GameTest
{
    [Fact]
    public void Start_up_waits_for_the_platform_and_goes_on_whatever_its_result()
    {
        var platform = new SlowPlatform();
        Game.ProvidePlatform = () => Stage.Provide<IPlatformStartup>(platform);
        Game.Launch();
        Game.Run(5f);
        // The platform has not answered, so even after 5 s there may be no handler.
        Assert.Null(Game.Find<ServiceHandler>());

        // False reports a failed platform start, and the game must go on all the same.
        platform.Finish?.Invoke(false);
        Game.WaitFor<ServiceHandler>();
        // The handler appears a frame before its services are ready, so finding it is not enough
        // to use them.
        Assert.False(Service.WasInitialised);
        Game.Step();
        Assert.True(Service.WasInitialised);
    }

    [Fact]
    public void A_replaced_service_keeps_its_place_and_all_stay_reachable_through_tear_down()
    {
        using var stage = new Stage();
        var calls = new List<string>();
        var registry = Service.Create();
        Service.Register(new First("old", calls));
        Service.Register(new Second("second", calls));
        // Takes the slot of "old", ahead of "second", as the order of tear-down shows below.
        Service.Register(new First("new", calls));
        // Services are found under the exact type they were registered as, not under a base class.
        Assert.Throws<KeyNotFoundException>(Service.Get<Noting>);

        registry.OnUpdate();
        // Registering alone does not get a service ticked.
        Assert.Empty(calls);

        // Creating a new registry tears the earlier one down. Both services still find First while
        // that happens; afterwards it is gone.
        Service.Create();
        Assert.Equal(["new saw new", "second saw new"], calls);
        Assert.Throws<KeyNotFoundException>(Service.Get<First>);
    }

    /// <summary>
    /// After a quit has been announced the services are left standing, so WasInitialised ends up
    /// equal to isQuitting.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_the_handler_tears_the_services_down_unless_the_game_is_quitting(bool isQuitting)
    {
        Game.Start();
        if (isQuitting)
            Stage.Current.AnnounceQuit();

        Game.WaitFor<ServiceHandler>().Node.Destroy();
        Game.Step();

        Assert.Equal(isQuitting, Service.WasInitialised);
        // Windows that outlive the services may miss them.
        Game.TakeErrors();
    }

    [Fact]
    public void A_scene_load_replaces_what_is_not_persistent_and_closes_the_title()
    {
        // The loading window of the start itself must be gone, or it could be mixed up with the
        // title created below.
        Game.Start().WaitUntilGone<SceneLoadingWindow>();
        Stage.Provide(GameOptions.Current with { ShortestSceneLoad = 0.2f });
        var stray = new Node("Stray").Spawn();
        var title = Service.UI.CreateWindow<SceneLoadingWindow>(WindowGroup.Overlay);
        var reports = new List<float>();
        Service.SceneManager.OnSceneLoading += reports.Add;

        Game.Await(Service.SceneManager.LoadAsync(GameScene.Name, LoadSceneMode.Single));

        // Equal to its own distinct, sorted copy means that progress rises strictly, without
        // repeats or steps back.
        Assert.Equal(reports.Distinct().Order(), reports);
        Assert.Equal((0f, 1f), (reports[0], reports[^1]));
        Assert.True(stray.IsDestroyed && Service.WasInitialised && OrvelWrapper.IsInitialized());
        // The test does not close the title, so this wait ends only because the load does.
        Game.Await(title.CloseTask);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_fails_by_name()
    {
        Game.Start();

        var error = Assert.Throws<InvalidOperationException>(() =>
            Game.Await(Service.SceneManager.LoadAsync("Nowhere", LoadSceneMode.Single))
        );

        Assert.Contains("Nowhere", error.Message);
    }

    [Fact]
    public void Broken_content_stops_start_up_with_its_file_line_and_name()
    {
        // Dropping the last letter makes a field name that the config does not know.
        Game.ContentFolder = ContentWith("Configs/AppConfig.yaml", "TargetFrameRate:", "TargetFrameRat:");

        var stop = Assert.Throws<PlaytestException>(() => Game.Start());

        const string Where = "Configs/AppConfig.yaml:3: AppConfig has no field 'TargetFrameRat'";
        Assert.Equal(Where, Game.StartUpFailure?.Message);
        // The report carries the logged error, so it no longer counts against the test.
        Assert.StartsWith($"Start-up stopped: {Where}", stop.Message);
        Assert.Contains($"error: Unhandled ContentException: {Where}", stop.Message);
        // The low frame count shows that start-up stopped at the error and did not sit out a wait.
        Assert.True(Game.Frames < 10 && !Service.WasInitialised);
    }

    [Theory]
    [InlineData("emptied", "Configs/BoardConfig.yaml:1: holds no record")]
    [InlineData("deleted", "Configs/BoardConfig.yaml: is missing, and it holds the game's BoardConfig")]
    public void An_emptied_or_deleted_content_file_stops_start_up_with_its_file(string change, string where)
    {
        const string File = "Configs/BoardConfig.yaml";
        var text = System.IO.File.ReadAllText(Path.Combine(Game.ContentFolder, File));
        // Replacing the whole text with nothing empties the file. The folder is switched here,
        // before the delete below, which therefore hits the changed folder and not the one the
        // text was read from.
        Game.ContentFolder = ContentWith(File, text, "");
        if (change == "deleted")
            System.IO.File.Delete(Path.Combine(Game.ContentFolder, File));

        var stop = Assert.Throws<PlaytestException>(() => Game.Start());

        Assert.Equal(where, Game.StartUpFailure?.Message);
        Assert.StartsWith($"Start-up stopped: {where}", stop.Message);
        Assert.False(Service.WasInitialised);
    }

    /// <summary>
    /// The handler is attached after the component is added, so even at 0 s the completion may not
    /// fire during Add, or the count would stay 0. Running on to 1 s shows that it does not fire
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_timed_progress_fills_up_and_says_so_once(float seconds)
    {
        Game.Start();
        var image = new RectNode("Bar").Spawn().Add<Image>();
        var completions = 0;
        image.Node.Add(new LoadingGameProgress(image, seconds)).ProgressCompleted += () => completions++;

        Game.Run(1f);

        Assert.Equal((1f, 1), (image.FillAmount, completions));
    }

    /// <summary>
    /// Keeps the callback instead of calling it, so the test chooses when the platform answers.
    /// Finish is null until start-up has asked.
    /// </summary>
    private sealed class SlowPlatform : IPlatformStartup
    {
        public Action<bool>? Finish { get; private set; }

        public void WhenFinished(Action<bool> callback) => Finish = callback;
    }

    private abstract class Noting(string name, List<string> calls) : IService
    {
        private string Name => name;

        public void OnUpdate() => calls.Add($"{name} ticked");

        /// <summary>
        /// Looks First up during tear-down, which throws if the services can no longer be reached
        /// by then.
        /// </summary>
        public void DeInit() => calls.Add($"{name} saw {((Noting)Service.Get<First>()).Name}");
    }

    private sealed class First(string name, List<string> calls) : Noting(name, calls);

    private sealed class Second(string name, List<string> calls) : Noting(name, calls);
}
