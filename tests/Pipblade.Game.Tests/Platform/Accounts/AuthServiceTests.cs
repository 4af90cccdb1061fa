/*
 * Runs a sign-in against a scripted account and checks that one outcome is reported and the
 * synchronization window closes, whether the account succeeds, cancels or throws.
 */
namespace Pipblade.Game.Tests.Platform.Accounts;

public sealed class AuthServiceTests : GameTest
{
    /// <summary>
    /// Success alone is not enough: with an empty code the attempt still reports false. A null
    /// status makes the account throw, which must also end as a reported false.
    /// </summary>
    [Theory]
    [InlineData(SignInStatus.Success, "code", true)]
    [InlineData(SignInStatus.Success, "", false)]
    [InlineData(SignInStatus.Canceled, "code", false)]
    [InlineData(null, "code", false)]
    public void Every_attempt_reports_its_outcome_and_closes_the_window(SignInStatus? status, string code, bool signsIn)
    {
        Game.ProvidePlatform = () => Stage.Provide<IPlayerAccount>(new Account(status, code));
        Game.Start();
        var (auth, reports) = (Service.Get<AuthService>(), new List<bool>());
        auth.OnAuthenticationChanged += reports.Add;

        var attempt = auth.SignIn();
        // Long enough to be read, though the account answers in a frame.
        Game.Run(AuthService.SynchronizationShownFor - 0.2f);
        Assert.NotNull(Service.UI.TryGetWindow<SynchronizationWindow>());
        Game.Await(attempt);

        Game.WaitUntilGone<SynchronizationWindow>();
        // The list holds exactly one entry, so a missing report fails as much as a doubled one.
        Assert.Equal([signsIn], reports);
    }

    /// <summary>Throws when it has no status to give.</summary>
    private sealed class Account(SignInStatus? status, string code) : IPlayerAccount
    {
        public void Activate() { }

        public async FrameTask<SignInStatus> Authenticate()
        {
            // Yields for a frame, so the answer or the exception arrives later and not during the
            // call to SignIn.
            await FrameTask.NextFrame();
            return status ?? throw new InvalidOperationException("The account service crashed.");
        }

        public FrameTask<string?> RequestAuthCode() => FrameTask.FromResult<string?>(code);
    }
}
