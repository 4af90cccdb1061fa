namespace Pipblade.Game.Platform.Accounts;

/// <summary>Signs in with no account at all, for development. The game itself does not use it.</summary>
public sealed class EditorAuthenticationHandler : IAuthenticationHandler
{
    public FrameTask SignIn() => Stage.Require<IAccountBackend>().SignInAnonymously();

    public FrameTask DeleteAccount()
    {
        Service.Get<AuthService>().SignOut();
        return FrameTask.Completed;
    }
}
