/*
 * Draws the game's busy screens in a window and reports the draw calls of each. Run opens the
 * window, reads the options into a Screens object and has it play the lobby and the battle in the
 * order asked for. Each of those brings a game to a screen, lets it settle and hands it to
 * Measure, which counts the batches first and then, as the options ask, checks partial redraws,
 * saves a picture and times frames. The worst pixel difference gathers in MostDiffering, which Run
 * reads after the last screen to decide whether to fail.
 */
using System.CommandLine;
using Pipblade.Desktop.Rendering;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Counts the draw calls of the idle lobby, the road, the store and a battle with its combinations spread, on the real
/// renderer at 540 × 960, and says why their runs of flat triangles break; with <c>--frames</c>, also times each screen
/// beside the bare scene, as <c>bench</c> does.
/// </summary>
public sealed class BatchesVerb()
    : Verb(
        "batches",
        "Counts each busy screen's draw calls and why they break. Needs a display, if only a virtual one."
    )
{
    private const int Width = 540;
    private const int SettlingFrames = 120;

    private readonly Option<int> _frames = new("--frames")
    {
        Description = "Frames timed on each screen beside the bare scene; none by default.",
        DefaultValueFactory = _ => 0,
    };

    private readonly Option<bool> _battleFirst = new("--battle-first")
    {
        Description =
            "Plays the battle before the lobby, as bench does, so that the lobby meets pages the battle filled.",
    };

    private readonly Option<DirectoryInfo> _shots = new("--shots")
    {
        Description = "A folder to write a picture of each screen to, as SCREEN.png.",
    };

    /// <summary>
    /// Matched exactly against the names given to Measure: lobby, road, store, battle, combinations
    /// and rolling, and with --check-kept also map and shop. Another name lists nothing.
    /// </summary>
    private readonly Option<string> _list = new("--list")
    {
        Description = "A screen whose batches are listed one by one: texture, vertices and the rectangle they cover.",
    };

    private readonly Option<RenderTrial> _trial = new("--trial")
    {
        Description =
            "Draws every screen as this trial of the renderer does, such as DrawMasked, to set beside the game's own drawing.",
    };

    private readonly Option<int> _checkKept = new("--check-kept")
    {
        Description =
            "Draws this many frames of each screen, and of the map and a shop, both laid from the last frame in their changed rectangles and whole, and counts the pixels that differ.",
        DefaultValueFactory = _ => 0,
    };

    public override IEnumerable<Option> Options => [_frames, _battleFirst, _shots, _list, _trial, _checkKept];

    public override void Run(VerbRun run)
    {
        GameHost.WarmUp(ContentStore.Locate());
        RendererThreads.Pin();
        // Declared outside the try so that only opening the window turns a LaunchException into
        // the tool's own error; the using below then owns the photographer for all the screens.
        Photographer photographer;
        try
        {
            photographer = new Photographer(Width);
            photographer.Show();
            photographer.Trial = run.Get(_trial);
        }
        catch (LaunchException error)
        {
            throw new PlaytestException(error.Message);
        }

        using (photographer)
        {
            // The content opened here serves only the bare scene that Measure times beside each
            // screen.
            var screens = new Screens(run, photographer, GameHost.OpenContent(ContentStore.Locate()))
            {
                Frames = run.Get(_frames),
                Shots = run.Get(_shots)?.FullName,
                Listed = run.Get(_list),
                Checked = run.Get(_checkKept),
            };
            if (run.Get(_battleFirst))
            {
                screens.Battle();
                screens.Lobby();
            }
            else
            {
                screens.Lobby();
                screens.Battle();
            }

            // The map and the shop are visited only for this check, and before MostDiffering is
            // read, so that the figure covers them too. A single differing pixel on any screen
            // fails the run.
            if (screens.Checked > 0)
            {
                screens.MapAndShop();
                run.Figure("rects_pixels_differing", screens.MostDiffering);
                if (screens.MostDiffering > 0)
                    run.Fail(
                        $"A frame laid from the last one and drawn again in its changed rectangles differs from the same frame drawn whole in {screens.MostDiffering} pixels."
                    );
            }
        }
    }

    /// <summary>
    /// Plays the games and measures them. The photographer and the meter are shared by all screens,
    /// so what one screen draws last is what Count and the pictures find.
    /// </summary>
    private sealed class Screens(VerbRun run, Photographer photographer, ContentStore content)
    {
        private readonly FrameMeter _meter = new(photographer);

        public int Frames { get; init; }
        public string? Shots { get; init; }
        public string? Listed { get; init; }
        public int Checked { get; init; }

        /// <summary>The most pixels in which a frame laid from the last one differed from it drawn whole, on any screen.</summary>
        public int MostDiffering { get; private set; }

        public void MapAndShop()
        {
            var game = run.NewGame();
            _meter.Attach(game);
            game.StartShoppingRun();
            game.WaitForMap();
            game.Step(SettlingFrames);
            Measure("map", game);

            game.OpenShop();
            game.Step(SettlingFrames);
            Measure("shop", game);
        }

        /// <summary>
        /// One game goes from the lobby to the road to the store, so each screen is reached from
        /// the one before and the order of these steps matters.
        /// </summary>
        public void Lobby()
        {
            var game = run.NewGame();
            game.StartInLobby(new LevelProgress(2, 4, 1));
            _meter.Attach(game);
            game.Step(SettlingFrames);
            Measure("lobby", game);

            game.OpenTab<MenuProgressionRoadButton>();
            game.WaitFor<ProgressionRoadUI>();
            game.Step(SettlingFrames);
            Measure("road", game);

            game.OpenStore();
            game.Step(SettlingFrames);
            Measure("store", game);
        }

        public void Battle()
        {
            var game = run.NewGame();
            _meter.Attach(game);
            // Each battle in this method gets a new Random from the same seed, so that its charms
            // are drawn from the same sequence and the pictures stay comparable.
            game.StartBattle(BenchVerb.BusyBattle(new Random(run.Seed)));
            game.Step(SettlingFrames);
            Measure("battle", game);

            game.Press("ShowCombinations");
            game.Step(SettlingFrames);
            Measure("combinations", game);

            if (Checked > 0)
            {
                // Hands thrown and scored, frame by frame.
                var scoring = run.NewGame();
                _meter.Attach(scoring);
                scoring.StartBattle(BenchVerb.BusyBattle(new Random(run.Seed)));
                scoring.Step(SettlingFrames);
                // The frame on which the last hand was sent off, and how many hands have been
                // sent.
                var (hand, hands) = (scoring.Frames, 0);
                // The hooks come off while KeptCheck drives the frames, as in Measure. They are
                // not put back here, because this game is not used again after the check.
                scoring.AfterFrame = null;
                scoring.BeforeFrame = null;
                // Runs four times the frames that a screen gets in Measure, so --check-kept 50
                // checks 200 frames here. Each call of the action makes at most one move and then
                // steps one frame.
                var (most, kept, reasons) = KeptCheck.Run(
                    photographer,
                    () =>
                    {
                        var board = scoring.Board;
                        // A hand that waits for a target comes first: it is aimed at the first
                        // living enemy, and no new hand is picked in that frame.
                        if (board.CurrentBoardMode is ClassicBoardMode { IsWaitingForTarget: true } classic)
                            scoring.Press(classic.LivingEnemies[0]);
                        else if (scoring.IsHandReady && scoring.Frames - hand > 30)
                        {
                            scoring.PickBest();
                            // Odd hands are played and even ones discarded, beginning with a
                            // played one, so the check sees both kinds of movement.
                            if (++hands % 2 == 0)
                                scoring.PressDiscard();
                            else
                                scoring.PressPlay();
                            // Refilled below half health, so that the player does not fall before
                            // the check has had all its frames.
                            if (Service.Player.CurrentHealth < Service.Player.MaxHealth / 2)
                                Service.Player.SetInitialHealth();
                            hand = scoring.Frames;
                        }
                        scoring.Step();
                    },
                    Checked * 4
                );
                Report("throwing", most, kept, Checked * 4, reasons);
            }

            // The same battle with dice thrown again, caught in the air.
            var rolling = run.NewGame();
            _meter.Attach(rolling);
            rolling.StartBattle(BenchVerb.BusyBattle(new Random(run.Seed)));
            rolling.Step(SettlingFrames);
            rolling.PickBest();
            rolling.PressDiscard();
            // Measure starts by counting the last frame drawn, so the game has to stop here, with
            // the dice still in the air.
            rolling.Step(RollingFrames);
            Measure("rolling", rolling);
        }

        /// <summary>The frames from a throw to the picture of the dice in the air.</summary>
        private const int RollingFrames = 12;

        /// <summary>
        /// Gives the screen a figure of its own and keeps the highest one so far: screens that
        /// differ in 0, 7 and 3 pixels leave MostDiffering at 7.
        /// </summary>
        private void Report(string screen, int most, long kept, int frames, string reasons)
        {
            Console.WriteLine(
                $"{screen}: of {frames} frames, {kept} laid from the last and drawn in their changed rectangles; at most {most} pixels differ from a frame drawn whole"
            );
            Console.WriteLine($"  {screen}: {reasons}");
            run.Figure($"rects_pixels_differing_{screen}", most);
            MostDiffering = Math.Max(MostDiffering, most);
        }

        private void Measure(string screen, GameDriver game)
        {
            // Comes first because it reads the draw list left by the last settled frame; the check
            // and the timing below draw further frames.
            Count(screen);
            if (Checked > 0)
            {
                // The game's frame hooks are set aside while KeptCheck steps it and restored
                // afterwards, since the timing below still needs them.
                var (before, after) = (game.BeforeFrame, game.AfterFrame);
                (game.BeforeFrame, game.AfterFrame) = (null, null);
                var (most, kept, reasons) = KeptCheck.Run(photographer, () => game.Step(), Checked);
                (game.BeforeFrame, game.AfterFrame) = (before, after);
                Report(screen, most, kept, Checked, reasons);
            }

            if (Shots is not null)
                photographer.Save(Path.Combine(Shots, $"{screen}.png"));
            // With no frames asked for, as by default, the screen is only counted, and checked or
            // saved if that was asked.
            if (Frames <= 0)
                return;
            // The bare scene is timed beside the screen, so the ratio below says more than the
            // milliseconds do on a machine whose speed varies: 6 ms against 4 ms gives 1.5.
            var (scene, bare) = _meter.MeasureBeside(content, SettlingFrames, () => game.Step(Frames));
            var (sceneMs, bareMs) = (FrameSample.Median(scene), FrameSample.Median(bare));
            Console.WriteLine($"{screen}: {sceneMs:0.00} ms against the bare scene's {bareMs:0.00} ms");
            run.Figure($"{screen}_ms", Math.Round(sceneMs, 2));
            run.Figure($"limit_ratio_{screen}", Math.Round(sceneMs / bareMs, 2));
        }

        /// <summary>Prints the last frame's batches, and what broke each run of flat triangles from the one before.</summary>
        private void Count(string screen)
        {
            var list = photographer.List;
            var batches = list.Batches;
            var (texture, clip, depth, mesh) = (0, 0, 0, 0);
            // Compares each batch with the one before it, so a list of one batch or none has no
            // breaks. Each break is counted once, under the first difference found in the order
            // mesh, depth test, clip, texture: a change of both clip and texture counts as clip
            // alone. The texture count is therefore only of breaks with no other cause named here.
            for (var i = 1; i < batches.Length; i++)
            {
                var (before, now) = (batches[i - 1], batches[i]);
                // A mesh on either side is enough, so a lone mesh between two flat batches makes
                // two breaks.
                if (before.MeshIndex is not null || now.MeshIndex is not null)
                    mesh++;
                else if (before.TestsDepth != now.TestsDepth)
                    depth++;
                else if (before.Clip != now.Clip)
                    clip++;
                else if (before.Texture != now.Texture)
                    texture++;
            }

            // Numbers the textures from 0 in the order in which they first appear. TryAdd leaves a
            // known texture's number alone, and List prints these same numbers.
            var ids = new Dictionary<Texture, int>();
            foreach (ref readonly var batch in batches)
                ids.TryAdd(batch.Texture, ids.Count);
            Console.WriteLine(
                $"{screen}: {batches.Length} batches on {ids.Count} textures; breaks at a mesh {mesh}, "
                    + $"at a change of depth test {depth}, of clip {clip}, of texture {texture}"
            );
            run.Figure($"batches_{screen}", batches.Length);
            if (Listed == screen)
                List(list, ids);
        }

        private static void List(DrawList list, Dictionary<Texture, int> ids)
        {
            foreach (ref readonly var batch in list.Batches)
            {
                // Starts inside out, so that the first vertex sets both corners.
                var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
                foreach (ref readonly var vertex in list.Vertices.Slice(batch.FirstVertex, batch.VertexCount))
                {
                    // Dividing by W brings the position to between -1 and 1 across the picture;
                    // adding one and multiplying by the centre turns that into pixels. With the
                    // centre at (270, 480), a point at (0.5, 0) lands on (405, 480).
                    var at =
                        (new Vector2(vertex.Position.X, vertex.Position.Y) / vertex.Position.W + Vector2.One)
                        * Screen.Center;
                    (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
                }

                // The rectangle is printed for flat batches only; a mesh is just named as one.
                var what = batch.MeshIndex is null ? $"{batch.VertexCount} vertices over {min:0} to {max:0}" : "a mesh";
                Console.WriteLine($"  texture {ids[batch.Texture]}{(batch.TestsDepth ? ", depth" : "")}: {what}");
            }
        }
    }
}
