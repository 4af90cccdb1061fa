/*
 * Shows whether the player is signed in and offers the buttons that fit. Build lays out the status
 * line, the sign-in button and a row for signed-in players, whose added components do the work on
 * a click. OnStart hooks Setup to the auth service's change event, and Setup then picks what is
 * visible.
 */
namespace Pipblade.Game.UI.Lobby.Account;

/// <summary>The settings' section for the account that the save's cloud copy belongs to.</summary>
public sealed class AuthenticationView : Component
{
    private Label _statusText = null!;
    private Button _signInButton = null!;
    private Node _signedInButtons = null!;

    private static AuthService Auth => Service.Get<AuthService>();

    public static AuthenticationView Build(SceneObject parent)
    {
        var column = parent.Column(18f).StretchX();
        var view = column.Node.Add<AuthenticationView>();
        column.Divider();
        view._statusText = column.Label(TextStyle.Hint);
        view._signInButton = column
            .Button("Account.SignIn", Tone.Green, null)
            .With(new SignInButton())
            .WithIcon("Cloud")
            .Sized(680f, 124f);

        var row = column.Row(20f);
        row.Button("Account.SignOut", Tone.Blue, null).With(new SignOutButton()).Sized(290f, 108f);
        row.Button("Account.Delete", Tone.Red, null).With(new DeleteAccountButton()).Sized(370f, 108f);
        view._signedInButtons = row.Node;
        return view;
    }

    /// <summary>
    /// When the player is signed out and the game is not in the lobby, neither the sign-in button
    /// nor the row shows, only the status text.
    /// </summary>
    public void Setup(bool isAuthenticated)
    {
        _statusText.Key = isAuthenticated ? "Account.SignedIn" : "Account.SignedOut";
        // Signing in may load another save and rebuild the lobby, which must not happen over a run.
        _signInButton.SetActive(!isAuthenticated && Service.GameFlow.State == GameState.Lobby);
        _signedInButtons.SetActive(isAuthenticated);
    }

    protected override void OnStart()
    {
        if (!CloudSaveRemoteConfig.Config.IsEnabled)
        {
            SetActive(false);
            return;
        }

        Auth.OnAuthenticationChanged += Setup;
        // The event reports later changes only, so the present state is applied here.
        Setup(Auth.IsAuthenticated);
    }

    /// <summary>
    /// Also runs when OnStart returned early; removing a handler that was never added does nothing.
    /// </summary>
    protected override void OnDestroy() => Auth.OnAuthenticationChanged -= Setup;
}
