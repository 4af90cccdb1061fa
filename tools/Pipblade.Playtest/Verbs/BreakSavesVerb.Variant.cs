/*
 * Damages a copy of a game's data folder in one randomly chosen way, plays a short game on it, and
 * judges how the game took it. The constructor of Variant draws target and damage from a seeded
 * generator and spoils the file contents in memory. Play then writes them out through Lay, starts
 * the game, lets a bot play, saves, kills the game and compares the folder with what could be read
 * before the start. Refused writes come from a small mounted disk or, where none can be mounted,
 * from SimulatedDisk, which Play mends before the last save. Whatever happens, Play unmounts the
 * disk and disposes of the game.
 */
using System.Diagnostics;
using System.Text;

namespace Pipblade.Playtest.Verbs;

public sealed partial class BreakSavesVerb
{
    /// <summary>
    /// What the damage falls on. Disk leaves the contents of the save files alone and spoils the
    /// place they are written to.
    /// </summary>
    private enum Target
    {
        Main,
        Backup,
        Both,
        Settings,
        Preferences,
        Cloud,
        Disk,
    }

    /// <summary>
    /// The constructor decides which of these can go with which target: ReadOnly, Full and
    /// FolderInTheWay come only with Disk, and OnlyALevel only with Cloud.
    /// </summary>
    private enum Damage
    {
        Truncated,
        BitFlipped,

        /// <summary>Bits flipped in the records themselves, under a checksum that matches, as a bad memory writes them.</summary>
        FlippedInside,
        WrongFormat,
        OutOfRange,
        Special,
        OnlyALevel,
        ReadOnly,
        Full,
        FolderInTheWay,
    }

    /// <summary>
    /// What can stand where a file is expected. Reading a pipe that nobody writes to blocks, and
    /// reading an endless device never finishes, so a plain read of either hangs.
    /// </summary>
    private enum Special
    {
        Pipe,
        EndlessDevice,
        Folder,
        DanglingLink,
        Huge,
    }

    /// <summary>One damaged data folder, played once.</summary>
    private sealed class Variant
    {
        /// <summary>
        /// 3,221,225,472 bytes, more than one byte array can hold. Without the L the shift would be
        /// done in int and come out negative.
        /// </summary>
        private const long HugeLength = 3L << 30;

        /// <summary>
        /// Tried once, when a variant with the Disk target first asks, and then shared by all
        /// variants, since the probe runs real commands.
        /// </summary>
        private static readonly Lazy<bool> CanMount = new(TryMount);
        /// <summary>
        /// Boxed as int, so they must be unboxed as int before being widened to another type.
        /// </summary>
        private static readonly object[] WrongValues = [-1, -500, int.MinValue, int.MaxValue, 99, 1_000_000];

        /// <summary>
        /// One generator serves the choice of damage, the damage itself and the bot's strategy.
        /// Adding, dropping or moving a draw therefore changes what a given seed produces from
        /// there on.
        /// </summary>
        private readonly Random _luck;
        private readonly Dictionary<string, byte[]> _files;
        /// <summary>
        /// Spoil takes a name out of _files when it enters it here, so that Lay does not write
        /// bytes and make a special file at the same path.
        /// </summary>
        private readonly Dictionary<string, Special> _specials = [];
        private readonly int _seed;
        private readonly Target _target;
        private readonly Damage _damage;
        /// <summary>
        /// Set only for the Disk target where mounting is impossible. Lay then mounts nothing, and
        /// Play hands this disk to the game.
        /// </summary>
        private readonly SimulatedDisk? _disk;
        /// <summary>
        /// Set by Lay, and true only if the mount succeeded, so IsSavingBroken gives its final
        /// answer only after Lay.
        /// </summary>
        private bool _isMounted;

        public Variant(OriginalFolder original, int seed, int index)
        {
            // Each index gets a seed of its own under one run seed: seed 2 and index 5 give
            // 2,000,011. Large seeds wrap round rather than throw.
            _seed = unchecked(seed * 1_000_003 + index);
            _luck = new Random(_seed);
            // A shallow copy: entries can be replaced freely, but a byte array must be copied
            // before it is changed in place, or the damage would reach later variants.
            _files = new(original.Files);
            _target = _luck.Pick(Enum.GetValues<Target>());
            // FlippedInside and OutOfRange take the bytes apart as a save payload, so they are
            // offered only for the saves and the cloud entry.
            _damage = _target switch
            {
                Target.Disk => _luck.Pick([Damage.ReadOnly, Damage.Full, Damage.FolderInTheWay, Damage.Special]),
                Target.Cloud => _luck.Pick([
                    Damage.Truncated,
                    Damage.BitFlipped,
                    Damage.FlippedInside,
                    Damage.WrongFormat,
                    Damage.OutOfRange,
                    Damage.Special,
                    Damage.OnlyALevel,
                ]),
                Target.Settings or Target.Preferences => _luck.Pick([
                    Damage.Truncated,
                    Damage.BitFlipped,
                    Damage.WrongFormat,
                    Damage.Special,
                ]),
                _ => _luck.Pick([
                    Damage.Truncated,
                    Damage.BitFlipped,
                    Damage.FlippedInside,
                    Damage.WrongFormat,
                    Damage.OutOfRange,
                    Damage.Special,
                ]),
            };
            // Set before Spoil runs, because Spoil appends the details, as in "Main Special Pipe".
            Description = $"{_target} {_damage}";
            // The files to spoil. Disk names none, except that Special puts something odd at the
            // temporary file's path.
            string[] names = _target switch
            {
                Target.Main => [OriginalFolder.MainName],
                Target.Backup => [OriginalFolder.BackupName],
                Target.Both => [OriginalFolder.MainName, OriginalFolder.BackupName],
                Target.Settings => [OriginalFolder.SettingsName],
                Target.Preferences => [OriginalFolder.PreferencesName],
                Target.Cloud => [OriginalFolder.CloudEntryName],
                _ when _damage == Damage.Special => [OriginalFolder.TempName],
                _ => [],
            };
            // Bit flipping needs at least one byte to work on, so a folder without preferences
            // gets a small valid set first. Existing ones are kept.
            if (_target == Target.Preferences)
                _files.TryAdd(
                    OriginalFolder.PreferencesName,
                    """{ "Language": "en", "AnalyticsConsent": "1" }"""u8.ToArray()
                );
            foreach (var name in names)
                Spoil(name);
            // FolderInTheWay needs no mount, since an ordinary directory does the blocking. The
            // order of the tests keeps the mount probe from running for other targets.
            if (_target == Target.Disk && !CanMount.Value && _damage != Damage.FolderInTheWay)
                _disk = new SimulatedDisk(_damage == Damage.Full);
        }

        public string Description { get; private set; }

        public bool HasSpecialFile => _specials.Count > 0;

        /// <summary>Whether the disk refuses saves to the end of the run, as the player left it.</summary>
        private bool IsSavingBroken =>
            _isMounted
            || _damage == Damage.FolderInTheWay
            || _specials.GetValueOrDefault(OriginalFolder.TempName) == Special.Folder;

        /// <summary>Puts the damaged folder in place, mounting a small or read-only disk under the saves where asked.</summary>
        public void Lay(string folder)
        {
            // The order below matters: mount first, since a mount hides what already lies in the
            // folder; then write the files; only then fill the disk or make it read-only, or the
            // files could not be written.
            var saves = Path.Combine(folder, "Saves");
            Directory.CreateDirectory(saves);
            // The full disk gets only 256 KB, so that it is quickly filled. If the mount fails,
            // the variant goes on with a disk that takes saves, and IsSavingBroken stays false.
            if (_damage is Damage.Full or Damage.ReadOnly && _disk is null)
                _isMounted = Mount(saves, _damage == Damage.Full ? "size=256k" : "size=16m");

            foreach (var (name, bytes) in _files)
            {
                var path = Path.Combine(folder, name);
                // Names may include a subfolder, which has to exist before the file can be
                // written.
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
            }

            foreach (var (name, special) in _specials)
                Make(Path.Combine(folder, name), special);

            // A directory at this path keeps a file from being created there.
            if (_damage == Damage.FolderInTheWay)
                Directory.CreateDirectory(Path.Combine(folder, OriginalFolder.TempName));
            if (_isMounted && _damage == Damage.Full)
                FillUp(Path.Combine(saves, "filler"));
            if (_isMounted && _damage == Damage.ReadOnly)
                Run("mount", "-o", "remount,ro", saves);
        }

        /// <summary>
        /// Looks in the system's mount table instead of at _isMounted, so it can be called twice,
        /// or after Lay failed halfway.
        /// </summary>
        public static void Unmount(string folder)
        {
            var saves = Path.Combine(folder, "Saves");
            // The spaces on both sides match the whole path, so that a longer path beginning the
            // same way does not count. The -l option detaches the folder even while files in it
            // are still open.
            if (File.ReadAllText("/proc/mounts").Contains($" {saves} ", StringComparison.Ordinal))
                Run("umount", "-l", saves);
        }

        /// <summary>
        /// Lays the folder, plays and judges. Failures of starting and playing become flags with a
        /// line in the report; the checks for lost saves and missing notices run only if the game
        /// neither crashed nor got stuck.
        /// </summary>
        public Outcome Play()
        {
            var told = new HashSet<SaveNoticeKind>();
            var game = new GameDriver(_seed);
            var report = new StringBuilder();
            var (crashed, stuck, lost, untold) = (false, false, false, false);
            try
            {
                Lay(game.DataFolder);
                // Must come after Lay and before the start, since the game may rewrite or move
                // these files once it runs.
                var atStart = ReadSaves(game.DataFolder);
                // So that the cloud's daily look comes due at the start.
                game.Clock.Advance(TimeSpan.FromDays(2));
                if (_disk is not null)
                    game.ProvidePlatform = () => Stage.Provide<SaveDisk>(_disk);
                // The damage is meant to be logged; what counts is what the player meets.
                var errors = new List<string>();
                // Looks after each frame, because a notice may be closed again before the end of
                // the run. The first test covers frames before the services are up.
                game.AfterFrame = () =>
                {
                    errors.AddRange(game.TakeErrors());
                    if (Service.WasInitialised && Service.UI.TryGetWindow<SaveNoticeWindow>() is { } notice)
                        told.Add(notice.Kind);
                };

                // The name of the loaded player, which IsLost compares with the names in the files
                // to tell which save the game took.
                var startedAs = "";
                try
                {
                    game.Start();
                    startedAs = Service.Player.PlayerName;
                }
                catch (Exception error)
                {
                    // The harness's clock ran out: the game went on playing, but never got anywhere.
                    (stuck, crashed) = (IsHang(error), !IsHang(error));
                    report.Append($"start: {error.Message} ");
                }

                if (!stuck && !crashed)
                {
                    // Any exception here counts as stuck, including a lobby that starts no run.
                    // Unhandled errors inside the game are looked for separately, after the kill.
                    try
                    {
                        var bot = new Bot(game, new SensibleStrategy(_luck), new Tally());
                        if (!bot.StartRun(PlayMode.Classic))
                            throw new PlaytestException("No run could be started from the lobby.");
                        bot.PlayUntil(() => BoardManager.Current is { DiceOnBoard.Count: > 0 });
                        bot.PlayFor(2f);
                    }
                    catch (Exception error)
                    {
                        stuck = true;
                        report.Append($"play: {error.Message} ");
                    }

                    // The disk is mended before the last save, so that this save can succeed and
                    // the game has reason to report that saving has recovered.
                    if (_disk is not null)
                        _disk.IsBroken = false;
                    Service.Save.Commit();
                    // Closes the open notice and runs on, up to eight times, so that a notice that
                    // comes after another is also seen by AfterFrame.
                    for (var i = 0; i < 8; i++)
                    {
                        Service.UI.TryGetWindow<SaveNoticeWindow>()?.Close();
                        game.Run(0.5f);
                    }
                }

                // The game must be dead before its files are judged. What was written to a mounted
                // disk goes with the unmounting, which is why the read-back below is skipped when
                // _isMounted is set.
                game.Kill();
                Unmount(game.DataFolder);
                // Picks up errors logged since the last frame, so that those of the shutdown count
                // too.
                errors.AddRange(game.TakeErrors());
                if (errors.Find(error => error.Contains("Unhandled", StringComparison.Ordinal)) is { } unhandled)
                    (crashed, _) = (true, report.Append($"error: {unhandled} "));

                if (!crashed && !stuck)
                {
                    lost = IsLost(game.DataFolder, atStart, startedAs, report);
                    // The last save, made on a disk that takes it, must be there to read.
                    if (
                        !IsSavingBroken
                        && ReadSaves(game.DataFolder).GetValueOrDefault(OriginalFolder.MainName).Mark is null
                    )
                    {
                        lost = true;
                        report.Append("lost: the last save cannot be read back ");
                    }
                    untold = IsUntold(game, errors, told, atStart, report);
                    // A special file has no bytes to compare, so only preferences spoiled as bytes
                    // are looked for. An exact copy must lie beside them under an ".unreadable-"
                    // name.
                    if (ArePreferencesSpoiled && !_specials.ContainsKey(OriginalFolder.PreferencesName))
                    {
                        var spoiled = _files[OriginalFolder.PreferencesName];
                        var kept = Directory
                            .EnumerateFiles(game.DataFolder, $"{OriginalFolder.PreferencesName}.unreadable-*")
                            .Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(spoiled));
                        if (!kept)
                            (lost, _) = (true, report.Append("lost: the unreadable preferences were not kept "));
                    }
                }
            }
            finally
            {
                // Needed when an exception skipped the unmounting above; otherwise it finds
                // nothing to do.
                Unmount(game.DataFolder);
                game.Dispose();
            }

            return new(crashed, false, stuck, lost, untold, report.ToString().Trim());
        }

        /// <summary>
        /// Whether the preferences were damaged past reading: anything in their place but a link to nothing, which reads
        /// as no file, or a file that is no longer a set of texts by name.
        /// </summary>
        private bool ArePreferencesSpoiled =>
            _target == Target.Preferences
            && (
                _specials.TryGetValue(OriginalFolder.PreferencesName, out var special)
                    ? special != Special.DanglingLink
                    : !IsSetOfTexts(_files[OriginalFolder.PreferencesName])
            );

        /// <summary>
        /// Cut short, empty, or holding a value that is no text, the file fails to parse and gives
        /// false; a bare JSON null gives false too. A flip that turns "en" into "eo" still gives
        /// true, and then no notice is expected.
        /// </summary>
        private static bool IsSetOfTexts(byte[] bytes)
        {
            try
            {
                // Read as the game reads it: as text, where a byte that is no UTF-8 stands for a replacement character.
                var text = Encoding.UTF8.GetString(bytes);
                return System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(text) is not null;
            }
            catch (System.Text.Json.JsonException)
            {
                return false;
            }
        }

        private static bool IsHang(Exception error) => error.Message.Contains("Hang", StringComparison.Ordinal);

        /// <summary>A save that could be read, that the game did not load, and of which no copy is left.</summary>
        private static bool IsLost(
            string folder,
            Dictionary<string, (byte[] Bytes, string? Mark)> atStart,
            string startedAs,
            StringBuilder report
        )
        {
            // A copy may be the very bytes, or the same records written again.
            var left = Directory
                .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Where(file => PlainFile.LengthOf(SafePath(file)) is <= SavePayload.MaxLength)
                .Select(File.ReadAllBytes)
                .SelectMany(bytes => new[] { bytes, Rewritten(bytes) })
                .ToList();
            // The list above holds each file of acceptable size twice, as it lies and as
            // rewritten, so that a copy counts even if the game packed the same records
            // differently.
            var isLost = false;
            bool IsKept(byte[] bytes) =>
                left.Exists(kept =>
                    kept.AsSpan().SequenceEqual(Rewritten(bytes)) || kept.AsSpan().SequenceEqual(bytes)
                );
            // The backup that a readable main file, loaded or kept, pushes out in time is the usual turn of saves.
            var main = atStart.GetValueOrDefault(OriginalFolder.MainName);
            // The main save is safe if the game loaded it or a copy is left. With main 'A' loaded
            // and backup 'B' gone, nothing is lost; if 'A' is neither loaded nor kept, a missing
            // 'B' counts as well.
            var isMainSafe = main.Mark is not null && (main.Mark == startedAs || IsKept(main.Bytes));
            foreach (var (name, (bytes, mark)) in atStart)
            {
                // A file without a readable name cannot count as lost, and one that bears the
                // loaded player's name counts as loaded.
                if (mark is null || mark == startedAs || (name == OriginalFolder.BackupName && isMainSafe))
                    continue;
                if (IsKept(bytes))
                    continue;
                isLost = true;
                report.Append($"lost: {name} held '{mark}', and the game began as '{startedAs}' ");
            }

            return isLost;
        }

        /// <summary>
        /// Null, which stands for a file that ReadSaves passed over, counts as unreadable, as does
        /// anything that Unpack throws on.
        /// </summary>
        private static bool IsReadable(byte[]? bytes)
        {
            try
            {
                return bytes is not null && SavePayload.Unpack(bytes) is not null;
            }
            catch (Exception)
            {
                return false;
            }
        }

        /// <summary>
        /// Unpacks and packs again, to bring files with the same records to a common form for
        /// comparing. Bytes that cannot be unpacked come back as they are.
        /// </summary>
        private static byte[] Rewritten(byte[] bytes)
        {
            try
            {
                return SavePayload.Pack(SavePayload.Unpack(bytes));
            }
            catch (Exception)
            {
                return bytes;
            }
        }

        /// <summary>
        /// Swaps a pipe, device or other special file for a path that should not exist, so that the
        /// search for copies does not try to read it and hang.
        /// </summary>
        private static string SafePath(string file) => PlainFile.IsRegular(file) ? file : "/nonexistent";

        /// <summary>
        /// Each entry in the expected list is a group of notices of which one is enough, but every
        /// group must be met. A simulated disk, for instance, calls for both SavingFails and
        /// SavingRecovered.
        /// </summary>
        private bool IsUntold(
            GameDriver game,
            List<string> errors,
            HashSet<SaveNoticeKind> told,
            Dictionary<string, (byte[] Bytes, string? Mark)> atStart,
            StringBuilder report
        )
        {
            // What must be told follows from the damage done, not from what the game made of it.
            var expected = new List<SaveNoticeKind[]>();
            // Flipped inside, a file may still be read whole, with the player's name the part that was damaged.
            var isMainSpoiled =
                _target is Target.Main or Target.Both
                && !IsReadable(atStart.GetValueOrDefault(OriginalFolder.MainName).Bytes);
            // A main file replaced by something special has no entry in atStart, so its bytes are
            // null and it counts as spoiled. The log line covers files that can be unpacked here
            // but that the game itself failed to load.
            if (
                isMainSpoiled
                || game.Warnings.Concat(errors).Any(line => line.StartsWith("Failed to deserialize original save"))
            )
                expected.Add([
                    SaveNoticeKind.BackupRestored,
                    SaveNoticeKind.NothingReadable,
                    SaveNoticeKind.MadeByNewerVersion,
                    SaveNoticeKind.Unopened,
                ]);
            if (_disk is not null || IsSavingBroken)
                expected.Add([SaveNoticeKind.SavingFails]);
            // Only the simulated disk is mended during the run; a mounted one refuses to the end,
            // so no recovery is expected of it.
            if (_disk is not null)
                expected.Add([SaveNoticeKind.SavingRecovered]);
            if (ArePreferencesSpoiled)
                expected.Add([SaveNoticeKind.SettingsReset]);

            var missing = expected.Where(kinds => !kinds.Any(told.Contains)).ToList();
            foreach (var kinds in missing)
                report.Append($"untold: {string.Join(" or ", kinds)} (shown: {string.Join(", ", told)}) ");
            return missing.Count > 0;
        }

        /// <summary>The save and backup as they lie before the start, with the player's name in each one that can be read.</summary>
        private static Dictionary<string, (byte[] Bytes, string? Mark)> ReadSaves(string folder)
        {
            // A file that is missing, special or too long gets no entry, while one that is there
            // but unreadable gets an entry with a null Mark.
            var saves = new Dictionary<string, (byte[], string?)>();
            foreach (var name in new[] { OriginalFolder.MainName, OriginalFolder.BackupName })
            {
                var path = Path.Combine(folder, name);
                // The test for a regular file comes first, because opening a pipe would block.
                if (!PlainFile.IsRegular(path) || new FileInfo(path).Length > SavePayload.MaxLength)
                    continue;
                var bytes = File.ReadAllBytes(path);
                string? mark = null;
                try
                {
                    mark = SavePayload
                        .Unpack(bytes)
                        .GetValueOrDefault("PlayerService")
                        ?.GetProperty<string>("PlayerName");
                }
                catch (Exception)
                {
                    // Unreadable: nothing of it can be lost.
                }

                saves[name] = (bytes, mark);
            }

            return saves;
        }

        /// <summary>
        /// Replaces one file's bytes in _files, or moves the name to _specials, and touches nothing
        /// on disk.
        /// </summary>
        private void Spoil(string name)
        {
            // A name without a file starts from no bytes, as the temporary file may when it is
            // made special.
            var bytes = _files.GetValueOrDefault(name, []);
            switch (_damage)
            {
                case Damage.Truncated:
                    // The new length runs from 0 to one less than the old, so at least one byte is
                    // cut from a file that has any.
                    _files[name] = bytes[.._luck.Next(bytes.Length)];
                    break;
                case Damage.BitFlipped:
                    // Copied first, because the array is shared with the undamaged folder.
                    bytes = [.. bytes];
                    // One to eight flips, each of a single bit: flipping bit 3 turns 0x41 into
                    // 0x49. Two flips may hit the same bit and cancel out.
                    for (var flips = _luck.Next(1, 9); flips > 0; flips--)
                        bytes[_luck.Next(bytes.Length)] ^= (byte)(1 << _luck.Next(8));
                    _files[name] = bytes;
                    break;
                case Damage.FlippedInside:
                    // The cloud entry is Base64 text around a payload, so it is decoded, damaged
                    // and encoded again; the damage then lies in the records and not in the
                    // Base64.
                    _files[name] =
                        name == OriginalFolder.CloudEntryName
                            ? Encoding.UTF8.GetBytes(
                                Convert.ToBase64String(
                                    FlippedInside(Convert.FromBase64String(Encoding.UTF8.GetString(bytes)))
                                )
                            )
                            : FlippedInside(bytes);
                    break;
                case Damage.WrongFormat:
                    _files[name] = WrongFormat(bytes);
                    break;
                case Damage.OutOfRange:
                    _files[name] =
                        name == OriginalFolder.CloudEntryName
                            ? Encoding.UTF8.GetBytes(
                                Convert.ToBase64String(
                                    OutOfRange(Convert.FromBase64String(Encoding.UTF8.GetString(bytes)))
                                )
                            )
                            : OutOfRange(bytes);
                    break;
                case Damage.OnlyALevel:
                    // A well-formed payload with a level but no player record, so it carries no
                    // player name.
                    var level = new SaveData { { "HighestCompletedLevel", new LevelProgress(99, 99, 99) } };
                    var records = new Dictionary<string, SaveData> { ["LevelService"] = level };
                    _files[name] = Encoding.UTF8.GetBytes(Convert.ToBase64String(SavePayload.Pack(records)));
                    break;
                default:
                    // Only Special gets here, since the constructor names no files for the three
                    // kinds of damage that concern the disk alone.
                    _files.Remove(name);
                    _specials[name] = _luck.Pick(Enum.GetValues<Special>());
                    Description += $" {_specials[name]}";
                    break;
            }
        }

        /// <summary>The records' bytes with a few bits flipped past the signature, packed again.</summary>
        private byte[] FlippedInside(byte[] bytes)
        {
            // One to three flips, from the sixth byte on, leave the five bytes of the signature
            // whole. The records must be longer than that. Compressing afterwards makes the outer
            // layer valid again.
            var records = SavePayload.Decompress(bytes);
            for (var flips = _luck.Next(1, 4); flips > 0; flips--)
                records[_luck.Next(5, records.Length)] ^= (byte)(1 << _luck.Next(8));
            return SavePayload.Compress(records);
        }

        private byte[] WrongFormat(byte[] bytes)
        {
            // Between 1 and 4,095 random bytes, drawn even if the form chosen below does not use
            // them.
            var junk = new byte[_luck.Next(1, 4096)];
            _luck.NextBytes(junk);
            // The forms fail at different depths, from an empty file, through junk inside a valid
            // compressed layer, to the right signature with junk after it.
            return _luck.Next(7) switch
            {
                6 => SavePayload.Compress([.. "PIPS2"u8, .. junk]),
                0 => [],
                1 => junk,
                2 => SavePayload.Compress(junk),
                3 => Encoding.UTF8.GetBytes("""{ "not": ["a", "save"] }"""),
                4 => SavePayload.Decompress(SavePayload.Compress(bytes)),
                _ => [.. "PK\u0003\u0004"u8, .. junk],
            };
        }

        /// <summary>
        /// The same records, with one number somewhere set to what the content cannot allow: in a service's own record,
        /// or in one of the records nested in it (a die in the bag, a charm, a challenge, an enemy).
        /// </summary>
        private byte[] OutOfRange(byte[] bytes)
        {
            var records = SavePayload.Unpack(bytes);
            // The player's record carries the name that tells which file was loaded.
            var numbers = records
                .Where(record => record.Key != "PlayerService")
                .SelectMany(record => NumbersIn(record.Key, record.Value, depth: 0))
                .ToList();
            // With no number to spoil, the records are only packed again, and the description
            // gains no detail.
            if (numbers.Count == 0)
                return SavePayload.Pack(records);

            // The owner is the record inside the unpacked tree, so replacing its property changes
            // what is packed below.
            var (path, owner, index) = _luck.Pick(numbers);
            var property = owner.Properties[index];
            var wrong = _luck.Pick(WrongValues);
            // Keeps the type of the old value, so that only the number is wrong: -500 becomes a
            // long, a level with -500 in all three places, or stays an int. A boxed int cannot be
            // cast straight to long, hence the two casts.
            owner.Properties[index] = property with
            {
                Value = property.Value switch
                {
                    long => (long)(int)wrong,
                    LevelProgress => new LevelProgress((int)wrong, (int)wrong, (int)wrong),
                    _ => wrong,
                },
            };
            // Gives the exact place and value, such as "LevelService.HighestCompletedLevel=99".
            Description += $" {path}.{property.Name}={wrong}";
            return SavePayload.Pack(records);
        }

        /// <summary>
        /// Walks the record and what is nested in it, yielding the owner and index of each number
        /// so that the caller can replace it. Numbers are found at depths 0 to 4, and nothing below
        /// that is entered.
        /// </summary>
        private static IEnumerable<(string Path, SaveData Owner, int Index)> NumbersIn(
            string path,
            SaveData record,
            int depth
        )
        {
            for (var index = 0; index < record.Properties.Count; index++)
            {
                var (name, value) = record.Properties[index];
                if (value is int or long or LevelProgress)
                    yield return (path, record, index);
                else if (depth < 4 && value is SaveData nested)
                {
                    foreach (var number in NumbersIn($"{path}.{name}", nested, depth + 1))
                        yield return number;
                }
                else if (depth < 4 && value is List<SaveData> list)
                {
                    for (var item = 0; item < list.Count; item++)
                    {
                        foreach (var number in NumbersIn($"{path}.{name}[{item}]", list[item], depth + 1))
                            yield return number;
                    }
                }
            }
        }

        private static void Make(string path, Special special)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            switch (special)
            {
                case Special.Pipe:
                    Run("mkfifo", path);
                    break;
                case Special.EndlessDevice:
                    // A link to the device gives endless zeros without creating a device node,
                    // which would need more rights.
                    File.CreateSymbolicLink(path, "/dev/zero");
                    break;
                case Special.Folder:
                    Directory.CreateDirectory(path);
                    break;
                case Special.DanglingLink:
                    File.CreateSymbolicLink(path, path + ".gone");
                    break;
                default:
                    // Only the length is set and no data is written, so on file systems with
                    // sparse files it takes up next to no space.
                    using (var file = File.Create(path))
                        file.SetLength(HugeLength);
                    break;
            }
        }

        /// <summary>
        /// Only the exception for a full disk ends the loop, so call it only on a small mounted
        /// disk; elsewhere it would use up the machine's own.
        /// </summary>
        private static void FillUp(string path)
        {
            try
            {
                using var file = File.Create(path);
                var block = new byte[4096];
                while (true)
                    file.Write(block);
            }
            catch (IOException)
            {
                // Full.
            }
        }

        /// <summary>
        /// Being root is not enough in some containers, so a tiny disk is really mounted and
        /// unmounted. Both must succeed.
        /// </summary>
        private static bool TryMount()
        {
            if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
                return false;
            var probe = Directory.CreateTempSubdirectory("pipblade-mount-").FullName;
            try
            {
                return Mount(probe, "size=16k") && Run("umount", probe);
            }
            finally
            {
                Directory.Delete(probe);
            }
        }

        /// <summary>
        /// Mounts a disk held in memory, so nothing on it outlives the unmounting. The size is
        /// passed as a whole option, such as "size=16m".
        /// </summary>
        private static bool Mount(string folder, string size) =>
            Run("mount", "-t", "tmpfs", "-o", size, "tmpfs", folder);

        /// <summary>
        /// Waits for the command to end and tells whether its exit code was 0. Arguments are passed
        /// one by one, so paths with spaces need no quotes.
        /// </summary>
        private static bool Run(string command, params string[] arguments)
        {
            var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
            arguments.ToList().ForEach(start.ArgumentList.Add);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }

    /// <summary>A disk that refuses every write, as a full or read-only one does, until it is mended.</summary>
    private sealed class SimulatedDisk(bool isFull) : SaveDisk
    {
        /// <summary>
        /// Broken from the start; Play sets it to false once, before the last save.
        /// </summary>
        public bool IsBroken { get; set; } = true;

        public override void Write(string path, ReadOnlySpan<byte> bytes)
        {
            // Checked before the base call, so a refused write leaves the old file untouched.
            // Reading is not overridden and goes on working.
            Check();
            base.Write(path, bytes);
        }

        public override void Move(string from, string to)
        {
            Check();
            base.Move(from, to);
        }

        public override void Delete(string path)
        {
            Check();
            base.Delete(path);
        }

        /// <summary>
        /// The two kinds of failure have different exception types, and neither derives from the
        /// other: code that catches only IOException handles the full disk but not the read-only
        /// one.
        /// </summary>
        private void Check()
        {
            if (IsBroken)
                throw isFull
                    ? new IOException("No space left on device")
                    : new UnauthorizedAccessException("Read-only file system");
        }
    }
}
