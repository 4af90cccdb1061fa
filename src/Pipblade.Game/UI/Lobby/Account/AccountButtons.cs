namespace Pipblade.Game.UI.Lobby.Account;

/// <summary>Makes its node's button sign the player in.</summary>
public sealed class SignInButton : Component
{
    protected override void OnCreate() => this.OnClick(() => SignIn().Forget());

    /// <summary>A sign-in that meets the cloud builds the lobby again, which closes the settings; they come back, so that
    /// the player sees the account as it now is.</summary>
    private static async FrameTask SignIn()
    {
        await Service.Get<AuthService>().SignIn();
        var ui = Service.UI;
        if (ui.TryGetWindow<SettingsWindowSimple>() is null && ui.TryGetWindow<HomeWindow>() is not null)
            ui.CreateWindow<SettingsWindowSimple>(WindowGroup.Popup);
    }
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
