/*
 * Plays a battle and then a lobby visit on two separate games, both heard by one SoundRecorder,
 * and judges what it recorded. Run splits the recording at lobbyFrom, has MeasureAlone play each
 * clip by itself through the audio service while the second game is still up, and writes the WAV
 * files, the list of starts and the pictures. Judge then combines the recording with the solos,
 * prints a table with the faults of each sound, and fails the run if there are any. It comes last,
 * so the files are there to listen to when it fails.
 */
using System.CommandLine;
using System.Globalization;

namespace Pipblade.Playtest.Verbs;

/// <summary>
/// Listens to the game through its own mixer: records a fight and a walk round the lobby to WAV files, measures every
/// named sound alone, and draws both as waveforms and spectra.
/// </summary>
public sealed class SoundVerb() : BotVerb("sound", "Records a battle and the lobby, and measures every named sound.")
{
    /// <summary>
    /// How far a sound's loudness may lie from the median of them all. Ten decibels sound about half or twice as loud;
    /// two more, and a cue is lost under the ones that it plays among, or drowns them.
    /// </summary>
    private const double LoudnessWindow = 12;

    /// <summary>A sound that starts or ends on a sample louder than this steps out of silence, and is heard as a click.</summary>
    private const float LoudestEdge = 0.01f;

    /// <summary>Seconds on each tab of the lobby.</summary>
    private const float TabTime = 1.5f;

    private readonly Option<DirectoryInfo> _out = new("--out")
    {
        Description = "A folder for the recordings and pictures.",
        DefaultValueFactory = _ => new DirectoryInfo(Path.Combine("artifacts", "sound")),
    };
    private readonly Option<float> _seconds = new("--seconds")
    {
        Description = "How long to play in the dungeon before leaving it.",
        DefaultValueFactory = _ => 90f,
    };
    private readonly Option<bool> _noPictures = new("--no-pictures") { Description = "Write the WAV files only." };

    public override IEnumerable<Option> Options => [_out, _seconds, _noPictures, .. base.Options];

    public override void Run(VerbRun run)
    {
        var folder = run.Get(_out)!;
        var recorder = new SoundRecorder();
        var game = StartGame(run, LobbyMoves.FirstOrdinaryDungeon);
        // Set before Launch, so that the game started there gets the recorder as its sound output.
        game.ProvidePlatform = () => Stage.Provide<ISoundOutput>(recorder);
        game.Launch();
        // Both games' hooks count on with this one number. Judge groups starts by frame and name,
        // and if the lobby began again at 0, its frame 10 would be merged with the battle's frame
        // 10.
        var frame = 0;
        game.AfterFrame = () => recorder.TakeFrame(frame++);

        Attempt(run, "battle", () => PlayBattle(game, run.Get(_seconds)));
        // The index of the lobby's first sample, taken whether or not the battle's attempt
        // succeeded; it cuts samples and starts alike.
        var lobbyFrom = recorder.Samples.Count;
        // The fight is fought where the lessons end; the lobby is visited by a player come far enough for every tab
        // to open its screen rather than its lock's hint.
        game = run.NewGame(run.Seed + 1);
        game.ProvidePlatform = () => Stage.Provide<ISoundOutput>(recorder);
        game.AfterFrame = () => recorder.TakeFrame(frame++);
        var lobby = game;
        Attempt(run, "lobby", () => VisitLobby(lobby.StartInLobby(LobbyMoves.EveryTabOpen)));
        // Copied before the solos are played, so that the array holds the two recordings and
        // nothing else.
        var samples = recorder.Samples.ToArray();
        var solos = MeasureAlone(recorder);
        game.AfterFrame = null;

        WaveFile.Write(Path.Combine(folder.FullName, "battle.wav"), samples.AsSpan(0, lobbyFrom));
        WaveFile.Write(Path.Combine(folder.FullName, "lobby.wav"), samples.AsSpan(lobbyFrom));
        // Each solo is followed by 0.3 seconds of silence, which keeps neighbours apart to the
        // ear.
        WaveFile.Write(
            Path.Combine(folder.FullName, "sounds.wav"),
            [.. solos.SelectMany(solo => solo.Samples.Concat(new float[SoundLevels.Samples(0.3f)]))]
        );
        // Times count from the start of the battle for the lobby's sounds too, so subtract the
        // length of battle.wav to find one in lobby.wav. The cast to double keeps the fraction of
        // a second.
        File.WriteAllLines(
            Path.Combine(folder.FullName, "starts.tsv"),
            [
                "seconds\tsound\tclip\tvolume\tpitch\tform",
                .. recorder.Starts.Select(start =>
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{start.Sample / (double)SoundMixer.SampleRate:0.000}\t{start.Name}\t{start.Clip.Name}\t{start.Volume:0.###}\t{start.Pitch:0.###}\t{(start.AsEntry ? "entry" : "clip")}"
                    )
                ),
            ]
        );
        if (!run.Get(_noPictures))
        {
            SoundPictures.DrawRecording(
                Path.Combine(folder.FullName, "battle.png"),
                samples[..lobbyFrom],
                recorder.Starts.Where(start => start.Sample < lobbyFrom)
            );
            // Starts are moved to count from the lobby's first sample. None is filtered out, so
            // those of the battle come out negative: with lobbyFrom at 100,000, a start at 90,000
            // becomes -10,000.
            SoundPictures.DrawRecording(
                Path.Combine(folder.FullName, "lobby.png"),
                samples[lobbyFrom..],
                recorder.Starts.Select(start => start with { Sample = start.Sample - lobbyFrom })
            );
            SoundPictures.DrawSheet(
                Path.Combine(folder.FullName, "sounds.png"),
                [.. solos.Select(solo => ($"{solo.Name} ({solo.Clip})", solo.Samples))]
            );
        }

        Judge(run, recorder, samples, solos);
    }

    private void PlayBattle(GameDriver game, float seconds)
    {
        var bot = new Bot(game, new SensibleStrategy(new Random(game.Seed)), Tally);
        if (!bot.StartRun(PlayMode.Classic))
            throw game.Failure("The dungeon cannot be entered");
        bot.PlayFor(seconds);
        bot.LeaveRun();
    }

    private static void VisitLobby(GameDriver game)
    {
        // The home button comes last, so the visit ends where it began. A button that was not
        // found stays null here and fails the attempt only when its turn comes.
        SceneObject?[] tabs =
        [
            game.Find<MenuIAPShopButton>(),
            game.Find<MenuGearButton>(),
            game.Find<MenuModesButton>(),
            game.Find<MenuProgressionRoadButton>(),
            game.Find<MenuLeaderboardButton>(),
            game.Find<MenuHomeButton>(),
        ];
        game.RunUntil(() => Bot.IsAtHome);
        foreach (var tab in tabs)
        {
            game.Press(tab ?? throw game.Failure("A tab of the lobby is missing"));
            game.Run(TabTime);
        }
    }

    /// <summary>Every clip of every named sound, played by the game's audio service into a mixer of its own.</summary>
    private static List<Solo> MeasureAlone(SoundRecorder recorder)
    {
        var clips = new ClipsDictionary();
        var solos = new List<Solo>();
        foreach (var (name, audio) in ConfigsData.Audios.AudioDictionary)
        {
            foreach (var clipName in SoundNames.ClipsOf(audio))
            {
                // A name without a clip is passed over. A sound that has none at all gets no Solo,
                // and so no row in Judge's table and no part in the median.
                if (clips.GetClipByName(clipName) is not { } clip)
                    continue;
                // Played at the volume that the sound's entry sets, so the loudness compared later
                // is that of the configured sound, not of the bare clip.
                var mixer = recorder.Aside(() => Service.Audio.PlaySound(clip, audio.Volume));
                // As long as the clip itself, so that the last sample read is the one at which
                // Edge looks for a step.
                var samples = new float[clip.Samples.Length];
                mixer.Read(samples);
                solos.Add(new Solo(name, clipName, samples));
            }
        }

        return solos;
    }

    /// <summary>
    /// Measures each sound by its solos and by the part it had in the recording, and reports the
    /// figures before it fails the run, so that they are given either way.
    /// </summary>
    private void Judge(VerbRun run, SoundRecorder recorder, float[] samples, List<Solo> solos)
    {
        var config = ConfigsData.Audios.AudioDictionary;
        var byName = solos.GroupBy(solo => solo.Name).ToDictionary(group => group.Key, group => group.ToList());
        // A sound with several clips is as quiet as its quietest and as loud as its loudest.
        var loudness = byName.ToDictionary(pair => pair.Key, pair => pair.Value.Min(solo => solo.Loudness));
        var loudest = byName.ToDictionary(pair => pair.Key, pair => pair.Value.Max(solo => solo.Loudness));
        // Taken over one value a sound, its quietest clip, so a sound with many clips weighs no
        // more than one with a single clip. Both offsets below are measured from it.
        var median = Median(loudness.Values);
        var heard = recorder
            .Starts.GroupBy(start => start.Name)
            .ToDictionary(group => group.Key, group => group.Count());

        // Where the sum passed full scale before the limiter, every sound then sounding shares the blame.
        var overFullScale = new HashSet<string>();
        var (clippedSamples, bentSamples) = (0, 0);
        for (var i = 0; i < samples.Length; i++)
        {
            // The recording was made after the limiter, so its curve is undone first to get the
            // sum that went in. A sum of 1.2 with a knee below 1 counts as bent and as clipped, so
            // limited_ms includes clipped_ms.
            var sum = MathF.Abs(SoundLevels.BeforeLimiter(samples[i]));
            bentSamples += sum > SoundMixer.Knee ? 1 : 0;
            if (sum < 1)
                continue;
            clippedSamples++;
            // The end is exclusive: a start at sample 100 with length 50 is blamed for samples 100
            // to 149.
            foreach (var start in recorder.Starts.Where(start => start.Sample <= i && i < start.Sample + start.Length))
                overFullScale.Add(start.Name);
        }

        var (clipped, bent, quiet, loud, clicks) = (0, 0, 0, 0, 0);
        Console.WriteLine(
            "sound                     peak_dbfs  loudness_db  vs_median  edge_dbfs  heard  most_at_once"
        );
        // Ordinal order keeps the rows in the same places whatever the machine's culture, so two
        // runs can be compared.
        foreach (var (name, group) in byName.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            var peak = group.Max(solo => solo.Peak);
            var edge = group.Max(solo => solo.Edge);
            var offset = loudness[name] - median;
            var loudestOffset = loudest[name] - median;
            var faults = new List<string>();
            // "clips" rules out "bent", but the other faults add up. With a median of -20 dB, a
            // sound whose clips lie at -33 and -7 has offsets of -13 and +13, and is both quiet
            // and loud.
            if (peak >= 1 || overFullScale.Contains(name))
                faults.Add("clips");
            else if (peak > SoundMixer.Knee)
                faults.Add("bent");
            if (offset < -LoudnessWindow)
                faults.Add("quiet");
            if (loudestOffset > LoudnessWindow)
                faults.Add("loud");
            if (edge > LoudestEdge)
                faults.Add("click");
            (clipped, bent, quiet, loud, clicks) = (
                clipped + (faults.Contains("clips") ? 1 : 0),
                bent + (faults.Contains("bent") ? 1 : 0),
                quiet + (faults.Contains("quiet") ? 1 : 0),
                loud + (faults.Contains("loud") ? 1 : 0),
                clicks + (faults.Contains("click") ? 1 : 0)
            );
            Console.WriteLine(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{name, -25} {SoundLevels.Decibels(peak), 9:0.0}  {loudness[name], 11:0.0}  {offset, 9:+0.0;-0.0}  {SoundLevels.Decibels(edge), 9:0.0}  {heard.GetValueOrDefault(name), 5}  {recorder.MostAtOnce.GetValueOrDefault(name), 12}  {string.Join(' ', faults)}"
                )
            );
        }

        // The instance limit holds a sound to so many at once; starting more than that in one frame breaks it outright.
        var overLimit = recorder
            .Starts.Where(start => start.AsEntry && config[start.Name].LimitInstances)
            .GroupBy(start => (start.Frame, start.Name))
            .Where(group => group.Count() > config[group.Key.Name].MaxInstaces)
            .ToList();
        foreach (var group in overLimit)
            Console.WriteLine($"over its limit: {group.Count()} x {group.Key.Name} on frame {group.Key.Frame}");
        var atOnceOverLimit = recorder.MostAtOnce.Count(pair => pair.Value > config[pair.Key].MaxInstaces);
        // DefaultIfEmpty puts in a 0 when nothing was started, since Max would throw on an empty
        // sequence.
        var busiestFrame = recorder
            .Starts.GroupBy(start => start.Frame)
            .Select(group => group.Count())
            .DefaultIfEmpty()
            .Max();
        // Counts starts of both forms, entry and clip, whereas the limit check above takes entries
        // alone.
        var sameInFrame = recorder
            .Starts.GroupBy(start => (start.Frame, start.Name))
            .Select(group => group.Count())
            .DefaultIfEmpty()
            .Max();

        run.Figure("sounds", byName.Count);
        run.Figure("heard", heard.Count);
        run.Figure("starts", recorder.Starts.Count);
        run.Figure("recorded_s", Math.Round(samples.Length / (double)SoundMixer.SampleRate, 1));
        run.Figure("mix_peak_dbfs", Math.Round(SoundLevels.Decibels(SoundLevels.Peak(samples)), 1));
        run.Figure("median_loudness_db", Math.Round(median, 1));
        run.Figure("busiest_frame", busiestFrame);
        run.Figure("most_same_in_frame", sameInFrame);
        // Samples turned into milliseconds: at 48,000 a second, 480 bent samples would give 10.0.
        run.Figure("limited_ms", Math.Round(bentSamples * 1000.0 / SoundMixer.SampleRate, 1));
        run.Figure("clipped_ms", Math.Round(clippedSamples * 1000.0 / SoundMixer.SampleRate, 1));
        run.Figure("clipped", clipped);
        run.Figure("bent", bent);
        run.Figure("quiet", quiet);
        run.Figure("loud", loud);
        run.Figure("clicks", clicks);
        run.Figure("same_frame_over_limit", overLimit.Count);
        run.Figure("at_once_over_limit", atOnceOverLimit);
        if (clipped + bent + quiet + loud + clicks + overLimit.Count + atOnceOverLimit > 0)
            run.Fail(
                $"{clipped} sounds clip, {bent} are bent by the limiter on their own, {quiet} are too quiet, {loud} too loud, {clicks} click, and {overLimit.Count + atOnceOverLimit} times a sound went over its limit."
            );
        // A silent recording has no starts to fault, and the solos may all be in order, so silence
        // needs a check of its own.
        if (heard.Count == 0)
            run.Fail("Nothing was heard.");
        Report(run);
    }

    private static double Median(IEnumerable<double> values)
    {
        // The two indexes meet for an odd count and are neighbours for an even one: five values
        // take index 2 twice, four take the mean of 1 and 2. No values give 0.
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : (sorted[(sorted.Count - 1) / 2] + sorted[sorted.Count / 2]) / 2;
    }

    /// <summary>
    /// The measures are taken once, when the record is made, so Samples must be filled by then;
    /// MeasureAlone reads the mixer first for that reason.
    /// </summary>
    private sealed record Solo(string Name, string Clip, float[] Samples)
    {
        public float Peak { get; } = SoundLevels.Peak(Samples);
        public double Loudness { get; } = SoundLevels.Loudness(Samples);

        /// <summary>The step out of silence at the first sample, or back into it after the last.</summary>
        public float Edge { get; } = Samples.Length == 0 ? 0 : MathF.Max(MathF.Abs(Samples[0]), MathF.Abs(Samples[^1]));
    }
}
