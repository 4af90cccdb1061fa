namespace Pipblade.Game.Platform.Accounts;

/// <summary>The device's own account, which vouches for the player to the backend.</summary>
public interface IPlayerAccount
{
    void Activate();

    /// <summary>Signs in to the account; the player may be asked, and may refuse.</summary>
    FrameTask<SignInStatus> Authenticate();

    /// <summary>A fresh code for <see cref="IAccountBackend.SignInWithAuthCode"/>.</summary>
    FrameTask<string?> RequestAuthCode();
}

public enum SignInStatus
{
    Success,
    InternalError,
    Canceled,
}
