namespace Pipblade.Game.UI.Lobby.Profile;

/// <summary>Makes its node's button open the player's profile.</summary>
public sealed class ProfileButton : Component
{
    protected override void OnCreate() =>
        this.OnClick(() => Service.UI.CreateWindow<PlayerProfilePopUp>(WindowGroup.Popup));
}
