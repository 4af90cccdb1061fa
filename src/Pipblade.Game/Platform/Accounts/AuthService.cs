namespace Pipblade.Game.Platform.Accounts;

/// <summary>Signs the player in and out. An account exists only for the sake of the save's cloud copy.</summary>
public sealed class AuthService : IService, ISaveable
{
    private readonly IAuthenticationHandler _authenticationHandler = new GoogleAuthenticationHandler();

    public AuthService() => this.RegisterSaveable();

    /// <summary>The shortest time the synchronisation window stays up, in seconds.</summary>
    public const float SynchronizationShownFor = 1.5f;

    /// <summary>Whether the player is signed in, after every attempt and every sign-out.</summary>
    public event Action<bool>? OnAuthenticationChanged;

    [Saveable]
    public string AppleUserId { get; private set; } = "";

    public bool IsAuthenticated => Backend.IsAuthorized;

    private static IAccountBackend Backend => Stage.Require<IAccountBackend>();

    /// <summary>Resumes an earlier sign-in. Start-up goes on whatever happens here.</summary>
    public async FrameTask InitializeAsync()
    {
        if (!CloudSaveRemoteConfig.Config.IsEnabled)
            return;

        try
        {
            await Backend.Initialize();
            Stage.Require<IPlayerAccount>().Activate();
            if (Backend.HasSessionToken)
                await SignInCachedUserAsync();
            if (Backend.IsSignedIn)
                _authenticationHandler.CheckAuthentication();
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to initialize authentication: {error.Message}.");
        }
    }

    public async FrameTask SignInCachedUserAsync()
    {
        try
        {
            await Backend.SignInAnonymously();
        }
        catch (AccountRequestException error)
        {
            Log.Warning(error.Message);
        }
    }

    /// <summary>Signs in at the player's request, and brings the save and its cloud copy together.</summary>
    public async FrameTask SignIn()
    {
        Service.UI.CreateWindow<SynchronizationWindow>(WindowGroup.Overlay);
        var shownAt = Time.UnscaledElapsed;
        try
        {
            await _authenticationHandler.SignIn();
            if (IsAuthenticated)
            {
                await Service.Get<CloudSaveService>().SetupCloudSaveAfterSignIn();
                Service.Save.SaveGame(SaveService.DefaultSave, SaveType.General);
            }
        }
        catch (Exception error)
        {
            Log.Warning($"Failed to sign in: {error.Message}", error);
        }

        try
        {
            OnAuthenticationChanged?.Invoke(IsAuthenticated);
        }
        finally
        {
            // A sign-in with no cloud copy to fetch takes a frame or two: the window stays long enough to be read, so
            // that the press has an answer on screen.
            await FrameTask.DelayUnscaled(Math.Max(0f, SynchronizationShownFor - (Time.UnscaledElapsed - shownAt)));
            Service.UI.TryClose<SynchronizationWindow>();
        }
    }

    public void SignOut()
    {
        _authenticationHandler.SignOut();
        Backend.SignOut();
        OnAuthenticationChanged?.Invoke(IsAuthenticated);
    }

    /// <summary>Deletes the account and signs out. When the deletion fails the player stays signed in.</summary>
    public void DeleteAccount() => _authenticationHandler.DeleteAccount().Forget();

    public void OnUpdate() => _authenticationHandler.OnUpdate();
}
