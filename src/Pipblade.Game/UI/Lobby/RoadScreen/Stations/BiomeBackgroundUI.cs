/*
 * Shows one realm's picture with a dark layer over it that can be switched off. The template's
 * Build makes both layers, then the gate element calls Setup to fit them to its realm and
 * SetLocked to show or hide the dark one.
 */
namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>A realm's scenery behind its whole stretch of the road; dim until the player has reached its gate.</summary>
public sealed class BiomeBackgroundUI : Component
{
    private const float Darkness = 0.45f;

    private Image _scenery = null!;
    private Image _darkOverlay = null!;

    public static ITemplate<BiomeBackgroundUI> Template { get; } = new Template<BiomeBackgroundUI>(Build);

    public void Setup(BiomeData biome)
    {
        // With neither picture set, the backdrop from Build stays.
        _scenery.Picture = biome.DungeonEnviroBackground ?? biome.LobbyBackground?.Sky ?? _scenery.Picture;
        // One row for each looped dungeon and one for the gate: 10 dungeons give 11 rows.
        this.Tall(RoadLook.RowHeight * (biome.LoopedDungeons.Count + 1));
    }

    public void SetLocked(bool isLocked) => _darkOverlay.SetActive(isLocked);

    [Template]
    private static BiomeBackgroundUI Build()
    {
        var background = Composing
            .Root<BiomeBackgroundUI>()
            .Dock(Anchor.Bottom, RoadLook.RowHeight, gap: RoadLook.RealmSeam);
        background._scenery = background.Image("Kit/Backdrop").Stretch().With(it => it.KeepsAspect = false);
        background._darkOverlay = background.Solid(Theme.Ink).Faded(Darkness);
        return background;
    }
}
