/*
 * Lays out the controls that both battle tabs share. It also sets _playerInfo and BlessingsButton,
 * so a derived window must call AddControls while it is being built, before OnWindowOpened uses
 * the player info.
 */
namespace Pipblade.Game.UI.Lobby.Menu;

public abstract partial class MenuWindowFacade
{
    /// <summary>Adds all that stands in front of the realms, and returns the Play button.</summary>
    protected KitButton AddControls()
    {
        _playerInfo = PlayerInfo.Build(this).Pin(Anchor.TopLeft, 22f, -136f);

        var left = SideColumn(Anchor.TopLeft, 96f);
        QuestButton.Build(left);
        BlessingsButton = BlessingsButton.Build(left);
        LobbyRotatingOffersManager.Build(SideColumn(Anchor.TopRight, -96f));

        var play = this.Child("PlayArea").At(Anchor.Bottom, 0f, 352f);
        play.Glow(Tone.Gold.Light.WithAlpha(0.3f)).Sized(900f, 400f).Pulsing(0.06f, 2.4f);
        return play.Button("Lobby.Play", Tone.Green, PlayButtonClick)
            .Sized(540f, 190f)
            .TutorialTarget(ButtonName.StartGameButton);
    }

    /// <summary>
    /// The two columns mirror each other, with x at 96 from the left corner and -96 from the right.
    /// </summary>
    private LineLayout SideColumn(Anchor corner, float x) =>
        this.Column(62f, Anchor.Top).At(corner, x, -530f).Pivoted(Anchor.Top);
}
