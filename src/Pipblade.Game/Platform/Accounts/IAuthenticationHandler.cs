namespace Pipblade.Game.Platform.Accounts;

/// <summary>One way of signing the player in to the backend.</summary>
public interface IAuthenticationHandler
{
    void OnUpdate() { }

    /// <summary>Called at start-up when an earlier sign-in was resumed.</summary>
    void CheckAuthentication() { }

    FrameTask SignIn();

    void SignOut() { }

    FrameTask DeleteAccount();
}
