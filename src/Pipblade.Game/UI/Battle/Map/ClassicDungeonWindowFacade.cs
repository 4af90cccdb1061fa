namespace Pipblade.Game.UI.Battle.Map;

/// <summary>The dungeon map. Flows open and close it by this type, whichever of its two variants is listed.</summary>
public abstract class ClassicDungeonWindowFacade : Window, NewUiFacade
{
    /// <summary>A run cannot be given up before the last of its realm's opening dungeons.</summary>
    public static bool CanShowExitButton() =>
        Service.Level.CurrentLevel.DungeonNo >= Service.Level.CurrentBiome.NonLoopedDungeons.Count;

    protected static KitButton BuildExitButton(Window window) =>
        window.IconButton("Leave", ExitButtonClick).Named("Exit").At(Anchor.TopLeft, 86f, -96f);

    public static void ExitButtonClick()
    {
        Service.UI.CreateWindow<AreYouSureExitPopupWindow>(WindowGroup.Default);
    }
}
