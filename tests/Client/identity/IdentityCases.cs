/*
 * Holds the test cases once, in a generic base class, and runs them through two sealed classes
 * that each supply a peer. A test first calls Start, which builds a RestIdentity over the peer's
 * handler, a call log and a clock moved by hand. It then makes its calls through Finish, Do or
 * Refusal, which turn asynchronous work into a plain result, nothing, or the error it was refused
 * with. A second Start in the same test keeps the stored sign-in and the key folder, and so acts
 * as a restart.
 */
namespace Glimmerock.Tests;

/// <summary>
/// What the game asks of the identity service, through its own client, against the service's emulator and against the
/// world's stand-in alike, so that the two cannot drift apart.
/// </summary>
public abstract class IdentityCases<TPeer>(TPeer peer) : EngineTest where TPeer : IdentityPeer
{
    const string Password = "open sesame!";

    /// <summary>
    /// Static because each test gets a new instance while the peer and its accounts stay; a generic
    /// class has one such count for each TPeer.
    /// </summary>
    static int accounts;

    readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("glimmerock-");
    readonly ManualClock clock = new();
    CallLog calls = null!;
    HttpClient http = null!;
    RestIdentity identity = null!;

    /// <summary>
    /// Read afresh at each use, so it follows a restart or a changed sign-in where a local variable
    /// would keep the earlier user.
    /// </summary>
    IIdentityUser User => identity.CurrentUser ?? throw new InvalidOperationException("Nobody is signed in.");

    [Fact]
    public void A_guest_and_an_email_player_sign_in_out_and_back_after_a_restart()
    {
        Start();
        var guest = Finish(identity.SignInAnonymously);
        Assert.Equal((true, 0), (guest.IsAnonymous, guest.Providers.Count));
        identity.SignOut();
        Assert.Null(identity.CurrentUser);

        var email = NewAddress();
        var created = Finish(() => identity.CreateUser(email, Password));
        Assert.Equal((email, false, ProviderIds.Password), (created.Email, created.IsAnonymous, Ids(created)));
        Assert.Equal(IdentityError.EmailAlreadyInUse, Refusal(() => identity.CreateUser(email, Password)));
        Assert.Equal(IdentityError.WeakPassword, Refusal(() => identity.CreateUser(NewAddress(), "short")));
        Assert.Equal(IdentityError.InvalidEmail, Refusal(() => identity.CreateUser("no address", Password)));

        identity.SignOut();
        Assert.Equal(created.Uid, Finish(() => identity.SignIn(Credential.Email(email, Password))).Uid);
        // Nobody signed out before this restart, so the same account must come back from the
        // device's store.
        Start();
        Assert.Equal(created.Uid, User.Uid);
        // Asks the service itself, which shows that the restored sign-in still works and was not
        // merely read back.
        Do(() => User.Reload());
        Assert.Equal(email, User.Email);
    }

    [Fact]
    public void A_call_without_the_projects_key_is_refused()
    {
        Start(apiKey: "");
        Assert.Equal(IdentityError.InvalidApiKey, Refusal(identity.SignInAnonymously));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wrong_password_and_an_unknown_address_differ_only_where_addresses_are_not_protected(bool isProtected)
    {
        // Protection is a setting of the shared peer, not of this test, so the finally block must
        // turn it off again for the tests that follow.
        Do(() => peer.SetProtection(isProtected));
        try
        {
            Start();
            var email = NewAddress();
            Finish(() => identity.CreateUser(email, Password));
            identity.SignOut();

            Assert.Equal(IdentityError.WrongPassword, Refusal(() => identity.SignIn(Credential.Email(email, "not it at all"))));
            Assert.Equal(isProtected ? IdentityError.WrongPassword : IdentityError.UserNotFound,
                Refusal(() => identity.SignIn(Credential.Email(NewAddress(), Password))));
            Assert.Equal(isProtected ? [] : [ProviderIds.Password], Finish(() => identity.FetchProviders(email)));
            var unknownMethods = Assert.IsType<SignInMethods>(Finish(() => identity.FetchProviders(NewAddress())));
            // The count is 0 either way; only IsWithheld tells an address without methods from one
            // the service will not speak about.
            Assert.Equal((0, isProtected), (unknownMethods.Count, unknownMethods.IsWithheld));

            var unknown = NewAddress();
            // Under protection the request for an unknown address succeeds, so that the answer
            // gives nothing away.
            if (isProtected)
                Do(() => identity.SendPasswordResetEmail(unknown));
            else
                Assert.Equal(IdentityError.UserNotFound, Refusal(() => identity.SendPasswordResetEmail(unknown)));
        }
        finally
        {
            Do(() => peer.SetProtection(false));
        }
    }

    [Fact]
    public void A_guest_links_an_address_and_a_second_link_replaces_it()
    {
        Start();
        var guest = Finish(identity.SignInAnonymously);
        var (first, second) = (NewAddress(), NewAddress());

        var linked = Finish(() => guest.Link(Credential.Email(first, Password)));
        Assert.Equal(
            (guest.Uid, false, first, ProviderIds.Password), (linked.Uid, linked.IsAnonymous, linked.Email, Ids(linked)));
        Finish(() => linked.Link(Credential.Email(second, Password)));
        // The guest's Uid survives both links; only the address changes.
        Assert.Equal((guest.Uid, second), (User.Uid, User.Email));

        identity.SignOut();
        // UserNotFound can be expected only while protection is off, as the theory above shows;
        // with it on, this would be WrongPassword.
        Assert.Equal(IdentityError.UserNotFound, Refusal(() => identity.SignIn(Credential.Email(first, Password))));
        Assert.Equal(guest.Uid, Finish(() => identity.SignIn(Credential.Email(second, Password))).Uid);
    }

    [Fact]
    public void A_changed_password_signs_in_and_the_old_one_no_longer_does()
    {
        Start();
        var email = NewAddress();
        Finish(() => identity.CreateUser(email, Password));

        Do(() => User.UpdatePassword("another one"));
        Do(() => User.Reauthenticate(Credential.Email(email, "another one")));
        identity.SignOut();

        Assert.Equal(IdentityError.WrongPassword, Refusal(() => identity.SignIn(Credential.Email(email, Password))));
        Finish(() => identity.SignIn(Credential.Email(email, "another one")));
    }

    [Fact]
    public void Signing_in_again_renews_the_sign_in_of_the_same_account_and_only_with_its_own_credential()
    {
        Start();
        var (email, other) = (NewAddress(), NewAddress());
        Finish(() => identity.CreateUser(other, Password));
        var user = Finish(() => identity.CreateUser(email, Password));
        // Kept as the mark that the renewed sign-in must pass.
        var signedIn = IdTokens.SignedIn(Finish(() => user.GetToken(forceRefresh: false)))!.Value;

        // The identity service counts sign-ins in whole seconds.
        Thread.Sleep(TimeSpan.FromSeconds(1.1));
        // Neither refused attempt may disturb the current sign-in: the right credential must still
        // work after both.
        Assert.Equal(IdentityError.WrongPassword, Refusal(() => user.Reauthenticate(Credential.Email(email, "not it at all"))));
        Assert.Equal(IdentityError.UserMismatch, Refusal(() => user.Reauthenticate(Credential.Email(other, Password))));
        Do(() => user.Reauthenticate(Credential.Email(email, Password)));
        var renewed = Finish(() => User.GetToken(forceRefresh: false));
        Assert.Equal(user.Uid, User.Uid);
        // The sleep makes this strict comparison hold. A sign-in at 10.95 s counts as 10, and one
        // 1.1 s later, at 12.05 s, as 12. The manual clock would not help, as the service stamps
        // the time.
        Assert.True(IdTokens.SignedIn(renewed) > signedIn);

        // The change that the renewed sign-in was for goes through, and the player stays signed in.
        Do(() => User.UpdatePassword("another one"));
        // Forces a trip to the service, which would fail if the client still held a refresh token
        // from before the password change.
        Finish(() => User.GetToken(forceRefresh: true));
        Do(() => User.Reload());
        Assert.Equal(email, User.Email);
    }

    [Fact]
    public void A_token_is_renewed_when_forced_and_before_it_expires_but_not_while_fresh()
    {
        Start();
        var user = Finish(identity.SignInAnonymously);
        Finish(() => user.GetToken(forceRefresh: false));
        // The token that came with the sign-in is handed out without a request.
        Assert.Equal(0, calls.Count(peer.Endpoints.Tokens, "token"));

        var forced = Finish(() => user.GetToken(forceRefresh: true));
        Assert.Equal(1, calls.Count(peer.Endpoints.Tokens, "token"));
        Assert.Equal(forced, Finish(() => user.GetToken(forceRefresh: false)));
        Do(user.Reload);

        // ID tokens last an hour, so about four minutes remain: still valid, yet already due for
        // renewal, which brings the count to 2.
        clock.Advance(TimeSpan.FromMinutes(56));
        Finish(() => user.GetToken(forceRefresh: false));
        Assert.Equal(2, calls.Count(peer.Endpoints.Tokens, "token"));

        // A player who comes back a day later finds a token that has long expired, and plays on with a new one.
        clock.Advance(TimeSpan.FromDays(1));
        Start();
        var renewed = Finish(() => User.GetToken(forceRefresh: false));
        // Start made a new call log, so the count begins again at zero and this is the only
        // renewal since the restart.
        Assert.Equal(1, calls.Count(peer.Endpoints.Tokens, "token"));
        Do(() => User.Reload());
        // Measured against the real time, because the service issues tokens by its own clock while
        // the manual one is now more than a day ahead.
        Assert.True(IdTokens.Expiry(renewed) > DateTimeOffset.UtcNow.AddMinutes(50));
    }

    [Fact]
    public void Reset_and_verification_mails_carry_codes_that_work()
    {
        Start();
        var email = NewAddress();
        var user = Finish(() => identity.CreateUser(email, Password));
        Assert.False(user.IsEmailVerified);

        Do(() => user.SendEmailVerification());
        Do(() => peer.VerifyEmail(email));
        // The verification happens at the service, so the client learns of it only by reloading.
        Do(() => user.Reload());
        Assert.True(User.IsEmailVerified);

        Do(() => identity.SendPasswordResetEmail(email));
        Do(() => peer.ResetPassword(email, "a new one"));
        identity.SignOut();
        Assert.Equal(IdentityError.WrongPassword, Refusal(() => identity.SignIn(Credential.Email(email, Password))));
        Finish(() => identity.SignIn(Credential.Email(email, "a new one")));
    }

    public override void Dispose()
    {
        // The client goes first, then work still running gets up to two seconds to end before the
        // folder that holds its keys is deleted.
        http?.Dispose();
        SpinWait.SpinUntil(() => !OutsideWork.IsBusy, TimeSpan.FromSeconds(2));
        base.Dispose();
        profile.Delete(recursive: true);
    }

    /// <summary>Starts the game's identity service, as a launch does; a second call is a restart on the same device.</summary>
    void Start(string? apiKey = null)
    {
        // Only a test's first start gets an empty store, which keeps sign-ins of earlier tests
        // out; a later start finds what the previous one saved.
        if (identity is null)
            KeyValueStore.Device = new KeyValueStore();
        http?.Dispose();
        calls = new CallLog(peer.CreateHandler());
        http = new HttpClient(calls);
        var app = new IdentityApp("glimmerock", "glimmerock", apiKey ?? peer.ApiKey);
        // The keys lie in the test's own folder, so a restarted service can read what the earlier
        // one protected. The web authorizer is a stub, as no case here signs in through a web
        // page.
        identity = new RestIdentity(http, peer.Endpoints, app, new UserSecretProtector(Path.Combine(profile.FullName, "keys")),
            SignedInTest.Stub.Of<IWebAuthorizer>(_ => null), clock: clock);
    }

    /// <summary>
    /// Gives null when the call succeeds, so a comparison with an expected error then fails.
    /// Exceptions of other types pass through and fail the test themselves.
    /// </summary>
    static IdentityError? Refusal(Func<Task> call) => Finish(async () =>
    {
        try
        {
            await call();
            return null;
        }
        catch (IdentityException refusal)
        {
            return (IdentityError?)refusal.Error;
        }
    });

    /// <summary>
    /// Finish wants a task with a result, so a dummy true is returned for calls that have none.
    /// </summary>
    static void Do(Func<Task> call) => Finish(async () =>
    {
        await call();
        return true;
    });

    /// <summary>
    /// A single provider gives just its own id, so comparing with one id also proves that there is
    /// no second.
    /// </summary>
    static string Ids(IIdentityUser user) => string.Join(",", user.Providers.Select(entry => entry.ProviderId));

    static string NewAddress() => $"player{Interlocked.Increment(ref accounts)}.{Environment.ProcessId}@example.com";

    sealed class ManualClock : TimeProvider
    {
        /// <summary>
        /// Starts at the real time, so that tokens fresh from the service count as fresh, and then
        /// stands still until Advance. Interlocked guards it, as calls may read it from other
        /// threads.
        /// </summary>
        long ticks = DateTimeOffset.UtcNow.UtcTicks;

        public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

        public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
    }
}

[Needs(Need.Emulator)]
public sealed class EmulatorIdentityTests(EmulatorPeer peer) : IdentityCases<EmulatorPeer>(peer), IClassFixture<EmulatorPeer>;

/// <summary>
/// Needs no emulator, so these cases can also run where the tools are not installed.
/// </summary>
public sealed class WorldIdentityTests(WorldPeer peer) : IdentityCases<WorldPeer>(peer), IClassFixture<WorldPeer>;
