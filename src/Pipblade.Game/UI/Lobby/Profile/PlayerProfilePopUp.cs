/*
 * Composes the profile window from a portrait, a PlayerNameInput and a grid of FigurineElement
 * cards. Build sets the portrait and grid fields that OnCreate then fills. Choices go through the
 * services as they are made, and the portrait follows OnHeroEquipped, while BeforeClosing commits
 * the save once for the whole visit.
 */
namespace Pipblade.Game.UI.Lobby.Profile;

/// <summary>Where the player picks their name, banner and figurine. The name is saved as it is typed, the rest on closing.</summary>
public sealed class PlayerProfilePopUp : Window
{
    private Image _playerIcon = null!;
    private RectNode _figurineGrid = null!;

    protected override void OnCreate()
    {
        foreach (var hero in ConfigsData.HeroFigurineConfigs.Configs)
            FigurineElement.Build().Into(_figurineGrid).Initialize(hero, hero.IsUnlocked());
        // Draws the figurine already equipped, since the event tells only of later changes.
        HeroEquippedListner(Service.HeroFigurineService.EquippedHeroData);
        Service.HeroFigurineService.OnHeroEquipped += HeroEquippedListner;
    }

    /// <summary>
    /// Ends the subscription made in OnCreate, so that a closed window is no longer called with new
    /// figurines.
    /// </summary>
    protected override void BeforeClosing()
    {
        Service.HeroFigurineService.OnHeroEquipped -= HeroEquippedListner;
        Service.Save.Commit();
    }

    [Template]
    private static PlayerProfilePopUp Build()
    {
        var window = Composing.Root<PlayerProfilePopUp>().Stretch();
        var popup = window.Popup("Profile.Title", 1000f, 1560f, window.Close).At(0f, -96f);
        var content = popup.Child("Content").Stretch((36f, 90f, 36f, 50f));

        var portrait = content.Tile(tone: Tone.Blue).Sized(250f).Pin(Anchor.TopLeft);
        window._playerIcon = portrait.Icon.Scaled(1.3f);
        PlayerNameInput.Build(content).Sized(656f, 250f).Pin(Anchor.TopRight);

        var list = content.Well().Stretch(new Insets(Top: 272f)).ScrollList();
        window._figurineGrid = list.Content.Grid(3, 280f, 356f, 16f).RectNode;
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void HeroEquippedListner(HeroFigurineSO hero) => _playerIcon.Picture = hero.HeroIcon;
}
