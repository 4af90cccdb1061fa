using Raylib_cs;
using SkiaSharp;
using Paint = Raylib_cs.Color;

namespace Pipblade.Desktop.Devices;

/// <summary>
/// Tells the player why the game cannot start, in a small window of its own, since a game started from a menu or by a
/// double click has no console to read. It needs nothing of the content: without it, it speaks English.
/// </summary>
public static class RefusalNotice
{
    /// <summary>The sizes, in pixels of an unscaled display.</summary>
    private const int Width = 560;
    private const int Margin = 28;
    private const float TextSize = 24f;
    private const float DetailSize = 20f;
    private const int ButtonWidth = 140;
    private const int ButtonHeight = 48;
    private const int StartHeight = 200;

    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["Refusal.Title"] = "Pipblade cannot start",
        ["Refusal.Ok"] = "OK",
        ["Refusal.StartUp"] = "Pipblade failed to start up.",
        ["Refusal.SecondCopy"] = "Pipblade is already running. Switch to the game that is open, or close it first.",
        ["Refusal.Unwritable"] = "Pipblade cannot save in its data folder. Check that this folder can be written to:",
        ["Refusal.MissingContent"] = "The game's files are missing. Installing the game again should mend it.",
        ["Refusal.BrokenContent"] = "A file of the game is damaged. Installing the game again should mend it.",
        ["Refusal.Graphics"] = "Your graphics driver cannot draw the game. Updating it may help.",
    };

    /// <summary>What the window says.</summary>
    public sealed record Wording(string Title, string Message, string Detail, string Ok);

    /// <summary>
    /// The words for a refusal, in the language saved in the data folder, from the content's texts; a text that cannot
    /// be read there is taken from the built-in English.
    /// </summary>
    public static Wording WordingFor(
        LaunchException refusal,
        string? contentFolder,
        string dataFolder,
        IReadOnlyList<string> systemLanguages
    )
    {
        var texts = ReadTexts(contentFolder, [SavedLanguage(dataFolder), .. systemLanguages]);
        string Text(string key) =>
            texts.Select(table => table.Find(key)).FirstOrDefault(text => !string.IsNullOrWhiteSpace(text))
            ?? English[key];
        return new(Text("Refusal.Title"), Text($"Refusal.{refusal.Kind}"), refusal.Detail, Text("Refusal.Ok"));
    }

    /// <summary>
    /// Shows the window until the player closes it, with OK, Enter, Escape or the close box, or until the game is asked
    /// to quit. Its icon is the emblem in <paramref name="contentFolder"/>, when there is one.
    /// </summary>
    internal static void Show(Wording wording, QuitSignals quit, string? contentFolder)
    {
        wording = Drawable(wording);
        DisplayGuard.HoldConnection();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint);
        DisplayGuard.Open(Width, StartHeight, wording.Title, isQuiet: true);
        try
        {
            if (contentFolder is not null)
                WindowIcon.Show(contentFolder);
            var sizes = new Sizes(DisplayScale());
            var font = LoadFont(wording, sizes);
            var message = Wrap(font, wording.Message, sizes.Text, sizes);
            var detail = Wrap(font, wording.Detail, sizes.Detail, sizes);
            var textHeight = message.Count * sizes.Text * 1.3f + detail.Count * sizes.Detail * 1.3f;
            var height = (int)(
                sizes.Margin * 3 + textHeight + (detail.Count > 0 ? sizes.Margin / 2 : 0) + sizes.ButtonHeight
            );
            Raylib.SetWindowSize(sizes.Width, height);
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowPosition(
                (Raylib.GetMonitorWidth(monitor) - sizes.Width) / 2,
                (Raylib.GetMonitorHeight(monitor) - height) / 2
            );
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(30);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            var button = new Rectangle(
                sizes.Width - sizes.Margin - sizes.ButtonWidth,
                height - sizes.Margin - sizes.ButtonHeight,
                sizes.ButtonWidth,
                sizes.ButtonHeight
            );
            while (!Raylib.WindowShouldClose() && !IsAnswered(button) && !quit.IsAsked)
                Draw(font, message, detail, button, wording.Ok, sizes);
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(font);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Keys are taken from the queue of presses, which keeps a press that was let go of within the same frame.
    /// </summary>
    private static bool IsAnswered(Rectangle button)
    {
        var isAnswered = false;
        for (
            var key = (KeyboardKey)Raylib.GetKeyPressed();
            key != KeyboardKey.Null;
            key = (KeyboardKey)Raylib.GetKeyPressed()
        )
            isAnswered |= key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Escape;
        return isAnswered
            || (
                Raylib.IsMouseButtonReleased(MouseButton.Left)
                && Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button)
            );
    }

    /// <summary>
    /// How much larger than on an unscaled display the window is drawn: a scaled Windows or Linux display counts in
    /// pixels, so the words would shrink there. A Mac counts in points, and scales the window itself.
    /// </summary>
    private static float DisplayScale() =>
        OperatingSystem.IsMacOS() ? 1f : Math.Clamp(Raylib.GetWindowScaleDPI().X, 1f, 4f);

    private static void Draw(
        Font font,
        List<string> message,
        List<string> detail,
        Rectangle button,
        string ok,
        Sizes sizes
    )
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Paint(36, 30, 48, 255));
        var y = (float)sizes.Margin;
        foreach (var line in message)
        {
            Raylib.DrawTextEx(font, line, new Vector2(sizes.Margin, y), sizes.Text, 0f, Paint.White);
            y += sizes.Text * 1.3f;
        }

        y += sizes.Margin / 2f;
        foreach (var line in detail)
        {
            var yellow = new Paint(255, 226, 122, 255);
            Raylib.DrawTextEx(font, line, new Vector2(sizes.Margin, y), sizes.Detail, 0f, yellow);
            y += sizes.Detail * 1.3f;
        }

        var isHovered = Raylib.CheckCollisionPointRec(Raylib.GetMousePosition(), button);
        Raylib.DrawRectangleRec(button, isHovered ? new Paint(120, 190, 90, 255) : new Paint(96, 160, 70, 255));
        var size = Raylib.MeasureTextEx(font, ok, sizes.Text, 0f);
        var corner = new Vector2(button.X + (button.Width - size.X) / 2, button.Y + (button.Height - size.Y) / 2);
        Raylib.DrawTextEx(font, ok, corner, sizes.Text, 0f, Paint.White);
        Raylib.EndDrawing();
    }

    /// <summary>Breaks a text into lines that fit the window, at spaces, or anywhere in a word too long for a line.</summary>
    private static List<string> Wrap(Font font, string text, float size, Sizes sizes)
    {
        var room = sizes.Width - 2 * sizes.Margin;
        bool Fits(string line) => Raylib.MeasureTextEx(font, line, size, 0f).X <= room;
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : $"{line} {word}";
            if (Fits(longer))
            {
                line = longer;
                continue;
            }

            if (line.Length > 0)
                lines.Add(line);
            line = "";
            foreach (var character in word)
            {
                if (line.Length > 0 && !Fits(line + character))
                {
                    lines.Add(line);
                    line = "";
                }

                line += character;
            }
        }

        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }

    /// <summary>
    /// The words with a question mark for each letter that the game's typeface lacks, such as those of a folder named in
    /// another script: drawn as they are, they would vanish, and the folder shown would not be the player's.
    /// </summary>
    public static Wording Drawable(Wording wording)
    {
        try
        {
            using var face = SKTypeface.FromData(SKData.CreateCopy(TypefacePackage.Read("Inter-Bold.ttf")));
            using var font = new SKFont(face);
            string Drawn(string text) =>
                string.Concat(
                    text.EnumerateRunes().Select(rune => font.GetGlyph(rune.Value) != 0 ? rune.ToString() : "?")
                );
            return wording with
            {
                Message = Drawn(wording.Message),
                Detail = Drawn(wording.Detail),
                Ok = Drawn(wording.Ok),
            };
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            return wording;
        }
    }

    /// <summary>The game's typeface, with the letters that the words need; the window library's own if it fails.</summary>
    private static Font LoadFont(Wording wording, Sizes sizes)
    {
        try
        {
            var data = TypefacePackage.Read("Inter-Bold.ttf");
            int[] letters =
            [
                .. Enumerable
                    .Range(32, 224)
                    .Concat(
                        $"{wording.Message}{wording.Detail}{wording.Ok}".EnumerateRunes().Select(rune => rune.Value)
                    )
                    .Distinct(),
            ];
            var font = Raylib.LoadFontFromMemory(".ttf", data, (int)(sizes.Text * 2), letters, letters.Length);
            if (font.Texture.Id == 0)
                return Raylib.GetFontDefault();
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            return font;
        }
        catch (Exception error) when (error is IOException or BadImageFormatException or InvalidOperationException)
        {
            return Raylib.GetFontDefault();
        }
    }

    private static string SavedLanguage(string dataFolder)
    {
        try
        {
            return new Preferences(Path.Combine(dataFolder, "preferences.json"), isReadOnly: true).GetString(
                "Language"
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return "";
        }
    }

    /// <summary>
    /// The tables to look in: the first of the given languages that has texts, then English; none if they cannot be read.
    /// </summary>
    private static List<TextTable> ReadTexts(string? contentFolder, IEnumerable<string> languages)
    {
        var tables = new List<TextTable>();
        if (contentFolder is null)
            return tables;

        foreach (var code in languages.Append(Texts.FallbackLanguage).Distinct())
        {
            try
            {
                var folder = Path.Combine(contentFolder, "Text", code);
                if (code.Length > 0 && Path.GetFileName(folder) == code && Directory.Exists(folder))
                    tables.Add(TextTable.Load(folder));
            }
            catch (Exception error)
                when (error is ContentException or IOException or UnauthorizedAccessException or ArgumentException)
            {
                // Left to the next language, and in the end to the built-in English.
            }
        }

        return tables;
    }

    /// <summary>The window's measures in pixels, at the display's scale.</summary>
    private readonly record struct Sizes(float Scale)
    {
        public int Width => Pixels(RefusalNotice.Width);
        public int Margin => Pixels(RefusalNotice.Margin);
        public float Text => TextSize * Scale;
        public float Detail => DetailSize * Scale;
        public int ButtonWidth => Pixels(RefusalNotice.ButtonWidth);
        public int ButtonHeight => Pixels(RefusalNotice.ButtonHeight);

        private int Pixels(int unscaled) => (int)MathF.Round(unscaled * Scale);
    }
}
