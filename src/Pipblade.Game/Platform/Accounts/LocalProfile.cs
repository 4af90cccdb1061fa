namespace Pipblade.Game.Platform.Accounts;

/// <summary>
/// Sign-in with no server. The cloud folder is the account, guarded by the folder's own access rights, so signing in
/// only records in a file that the player wants the cloud copy.
/// </summary>
public sealed class LocalProfile(string file, ICloudStore cloud) : IAccountBackend, IPlayerAccount
{
    private const string ProfileName = "local";

    public bool IsSignedIn { get; private set; }
    public bool IsAuthorized => IsSignedIn;
    public bool HasSessionToken => PlainFile.IsRegular(file);

    public FrameTask Initialize() => FrameTask.Completed;

    public void Activate() { }

    public FrameTask<SignInStatus> Authenticate() => FrameTask.FromResult(SignInStatus.Success);

    public FrameTask<string?> RequestAuthCode() => FrameTask.FromResult<string?>(ProfileName);

    public FrameTask SignInWithAuthCode(string authCode) => SignInAnonymously();

    public async FrameTask SignInAnonymously()
    {
        await FrameTask.NextFrame();
        try
        {
            if (!HasSessionToken)
                PlainFile.WriteWhole(file, ProfileName);
            IsSignedIn = true;
        }
        catch (Exception error) when (SaveDisk.IsDiskFailure(error))
        {
            throw new AccountRequestException(error.Message, error);
        }
    }

    public void SignOut()
    {
        IsSignedIn = false;
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (SaveDisk.IsDiskFailure(error))
        {
            Log.Error($"The stored sign-in could not be removed: {error.Message}");
        }
    }

    public FrameTask DeleteAccount() => cloud.DeleteAll();
}
