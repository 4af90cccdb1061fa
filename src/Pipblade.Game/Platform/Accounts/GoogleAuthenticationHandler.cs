namespace Pipblade.Game.Platform.Accounts;

/// <summary>
/// Signs in with the games account of the device (<see cref="IPlayerAccount"/>). A refusal or a failed request is a
/// warning and leaves things as they were.
/// </summary>
public sealed class GoogleAuthenticationHandler : IAuthenticationHandler
{
    private static IAccountBackend Backend => Stage.Require<IAccountBackend>();

    public async FrameTask SignIn()
    {
        var account = Stage.Require<IPlayerAccount>();
        if (await account.Authenticate() is not SignInStatus.Success and var status)
        {
            Log.Warning($"Google Play Games authentication failed: {status}");
            return;
        }

        if (await account.RequestAuthCode() is not { Length: > 0 } authCode)
        {
            Log.Warning("Google ID token is null or empty.");
            return;
        }

        try
        {
            await Backend.SignInWithAuthCode(authCode);
        }
        catch (AccountRequestException error)
        {
            Log.Warning(error.ToString());
        }
    }

    public async FrameTask DeleteAccount()
    {
        try
        {
            await Backend.DeleteAccount();
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to delete the account: {error.Message}");
            return;
        }

        Service.Get<AuthService>().SignOut();
    }
}
