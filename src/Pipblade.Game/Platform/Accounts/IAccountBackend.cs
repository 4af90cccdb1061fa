namespace Pipblade.Game.Platform.Accounts;

/// <summary>The backend that knows who the player is, and so whose cloud copy to use.</summary>
public interface IAccountBackend
{
    bool IsSignedIn { get; }

    /// <summary>Signed in, and the sign-in has not expired.</summary>
    bool IsAuthorized { get; }

    /// <summary>Whether a sign-in of an earlier start can be resumed.</summary>
    bool HasSessionToken { get; }

    FrameTask Initialize();

    /// <summary>Signs in without asking the player, resuming the stored sign-in when there is one.</summary>
    FrameTask SignInAnonymously();

    FrameTask SignInWithAuthCode(string authCode);

    /// <summary>Also forgets the stored sign-in.</summary>
    void SignOut();

    /// <summary>Deletes the account with its cloud data.</summary>
    FrameTask DeleteAccount();
}

/// <summary>The backend refused a request or could not be reached.</summary>
public sealed class AccountRequestException(string message, Exception? cause = null) : Exception(message, cause);
