namespace Pipblade.Game.UI.Lobby.Account;

/// <summary>Makes its node's button sign the player in.</summary>
public sealed class SignInButton : Component
{
    protected override void OnCreate() => this.OnClick(() => Service.Get<AuthService>().SignIn().Forget());
}

/// <summary>Makes its node's button sign the player out.</summary>
public sealed class SignOutButton : Component
{
    protected override void OnCreate() => this.OnClick(Service.Get<AuthService>().SignOut);
}

/// <summary>Makes its node's button offer to delete the account.</summary>
public sealed class DeleteAccountButton : Component
{
    protected override void OnCreate() =>
        this.OnClick(() => Service.UI.CreateWindow<DeleteAccountPopup>(WindowGroup.Overlay));
}
