namespace Pipblade.Game.UI.Modes.Pvp;

/// <summary>What the arena's screens have in common.</summary>
public static class PvpScreens
{
    public const float ContentWidth = 880f;

    /// <summary>"Round 2/4".</summary>
    public static string RoundText(string key = "Pvp.Round") =>
        Texts.Format(key, Service.PvpService.CurrentRoundNo, ConfigsData.PvpConfig.MaxRoundsCount);

    /// <summary>"0:59".</summary>
    public static string ClockText(float seconds) => $"{(int)(seconds / 60f)}:{(int)(seconds % 60f):00}";

    /// <summary>A whole screen in front of the arena at night.</summary>
    public static T Root<T>()
        where T : Window, new()
    {
        var window = Composing.Root<T>().Stretch();
        window.Backdrop(Theme.Picture("Arena/Night"));
        return window;
    }

    /// <summary>A label for a contestant's name, which may be anything that the player typed.</summary>
    public static Label NameLabel(this SceneObject parent, float size)
    {
        const float SmallestLongName = 18f;
        return parent
            .Label(TextStyle.Number with { Size = size })
            .Literal()
            .With(it => it.MinFontSize = SmallestLongName);
    }
}
