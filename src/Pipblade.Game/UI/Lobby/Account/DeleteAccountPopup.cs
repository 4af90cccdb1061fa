/*
 * Build ties the confirmation's accept choice to Accept, which has the auth service delete the
 * account and then closes the window, and its other choice to Close alone, which leaves the
 * account as it is.
 */
namespace Pipblade.Game.UI.Lobby.Account;

/// <summary>Asks before the account and its cloud copy are deleted.</summary>
public sealed class DeleteAccountPopup : Window
{
    [Template]
    private static DeleteAccountPopup Build()
    {
        var window = Composing.Root<DeleteAccountPopup>().Stretch();
        var popup = window.Confirmation(
            "Account.Delete",
            "Trash",
            "Account.Delete.Body",
            "Account.Delete.Accept",
            window.Accept,
            window.Close
        );
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }

    private void Accept()
    {
        Service.Get<AuthService>().DeleteAccount();
        Close();
    }
}
