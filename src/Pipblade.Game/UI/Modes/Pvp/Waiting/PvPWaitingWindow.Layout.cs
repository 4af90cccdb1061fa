/*
 * Composes the waiting screen and its seats. Compose is generic so that derived windows share one
 * layout and differ only in their overrides; it leaves the seat grid empty, and BuildSeat adds one
 * seat per call.
 */
namespace Pipblade.Game.UI.Modes.Pvp.Waiting;

public partial class PvPWaitingWindow
{
    private const float SeatSize = 136f;

    protected Label Title { get; private set; } = null!;

    protected static T Compose<T>()
        where T : PvPWaitingWindow, new()
    {
        var window = PvpScreens.Root<T>();
        var column = window.Column(24f).Wide(PvpScreens.ContentWidth);
        var art = column.Child("Art").Sized(450f, 350f);
        art.Rays(Tone.Gold.Light.WithAlpha(0.4f), 760f);
        art.Image("Arena/Crest").Sized(450f, 360f).Bobbing(6f);
        window.Title = column.Ribbon("Pvp.Gathering").Wide(PvpScreens.ContentWidth).Label;
        window._seats = column.Grid(5, SeatSize, SeatSize, 18f).RectNode;
        column.Gap(8f);
        window._waitProgressView = WaitProgressView.Build(column);
        column.Gap(76f);
        // Built hidden; when shown and pressed, it ends the wait by the same path as the timer.
        column.Button("Common.Skip", Tone.Panel, window.EndWait).Hidden();
        column.Button("Common.Cancel", Tone.Red, window.OnCancelButtonClicked);
        return window.With(new ScaleWithFadeWindowFader { Target = column.Node });
    }

    [Template]
    private static PvPWaitingWindow Build() => Compose<PvPWaitingWindow>();

    /// <summary>The first seat is the player's. The rivals are not drawn until the match starts, so theirs show stand-ins.</summary>
    private void BuildSeat()
    {
        // Read before the new seat is added, so only the first call sees an empty grid.
        var isPlayers = _seats.Children.Count == 0;
        var figurines = ConfigsData.HeroFigurineConfigs.Configs;
        // A rival's figurine is drawn by chance and has no link to whoever plays in the match.
        var hero = isPlayers
            ? Service.HeroFigurineService.EquippedHeroData
            : figurines[CosmeticRng.Range(0, figurines.Count)];
        var sitter = _seats.Well().Tile(hero.HeroIcon, isPlayers ? Tone.Gold : Tone.Panel).Sized(SeatSize);
        sitter.Icon.Scaled(1.25f);
        // The player is seen at once. A rival's tile stays hidden inside its well until
        // ShowArrivals turns it on.
        sitter.PoppingIn(0.3f).SetActive(isPlayers);
    }
}
