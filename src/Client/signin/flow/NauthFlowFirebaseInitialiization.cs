/*
 * Prepares the sign-in before the first screen and reports the outcome by event. Init reads the
 * environment data, then production checks the build version and the identity service's
 * dependencies, while other environments create an app from the data's certificates. Both paths
 * meet in CheckEnvironment, which sets the host, signs out an account from another environment and
 * raises SUCCEED. The static firebaseInitReady outlives the instance, so a later Init does not
 * repeat the identity setup.
 */
namespace Glimmerock.Signin.Flow;

public enum FirebaseCompleteStatus { SUCCEED, FAILED, UPDATE_GAME }

/// <summary>What must hold before any screen talks to a server: a recent build, a ready identity service, a known host.</summary>
public sealed class NauthFlowFirebaseInitialiization(Component sequenceRunner)
{
    const string LAST_ENVIRONMENT_KEY = "lastEnvironmentKey";

    /// <summary>
    /// Shared by both paths and set only after a successful setup, so a failed attempt can be made
    /// again.
    /// </summary>
    static bool firebaseInitReady;

    readonly IDebugConsole debugConsole = Injection.Require<IDebugConsole>();
    readonly ILocalStorage localStorage = Injection.Require<ILocalStorage>();
    readonly IAnalyticsSender analyticsSender = Injection.Require<IAnalyticsSender>();

    /// <summary>Raised once for each <see cref="Init"/>.</summary>
    public event Action<FirebaseCompleteStatus>? OnFirebaseInitializationComplete;

    static IIdentityUser? CurrentUser => Identity.Service.CurrentUser;

    /// <summary>
    /// Returns at once; the result comes only through the event, so subscribe before calling.
    /// </summary>
    public void Init() => ReadEnvironment().Forget();

    async Task ReadEnvironment()
    {
        try
        {
            var environmentData = new EnvironmentData();
            await environmentData.ReadData();
            environmentData.Destroy();
            // The runner can be destroyed while the data is being read; nothing is then started
            // and no event is raised.
            if (sequenceRunner.IsDestroyed)
                return;

            if (EnvironmentData.IsProduction())
            {
                Trace("Environment Production");
                CheckMinimumVersion(environmentData);
            }
            else
            {
                Trace("Environment Develop");
                CreateDevelopApp(environmentData);
            }
        }
        catch (Exception failure)
        {
            // Catches failures up to the start of the production sequence. That sequence runs
            // later on the runner, outside this try.
            Fail(failure);
        }
    }

    // Whatever fails here ends the wait, with the scene's error and its retry.
    void Fail(Exception failure)
    {
        Log.Error($"The sign-in could not start: {failure}");
        Guarded.Raise(OnFirebaseInitializationComplete, FirebaseCompleteStatus.FAILED);
    }

    void CheckMinimumVersion(EnvironmentData environmentData)
    {
        bool isValid;
        try
        {
            // A version that cannot be parsed ends in FAILED, not UPDATE_GAME, so the player is
            // not told to update because of bad data. Other exceptions pass to the catch in
            // ReadEnvironment.
            isValid = environmentData.IsValidBuildVersion();
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException or OverflowException)
        {
            Log.Warning($"The minimum version cannot be read: {failure.Message}");
            Guarded.Raise(OnFirebaseInitializationComplete, FirebaseCompleteStatus.FAILED);
            return;
        }

        if (isValid)
            sequenceRunner.Run(ReadyProductionApp(environmentData));
        else
            Guarded.Raise(OnFirebaseInitializationComplete, FirebaseCompleteStatus.UPDATE_GAME);
    }

    IEnumerator<Wait> ReadyProductionApp(EnvironmentData environmentData)
    {
        yield return Wait.EndOfFrame;
        Trace("TRY CREATING FIREBASE PROD");
        analyticsSender.SendAnalytics(AnalyticsEvent.AuthFlowInitFirebase);
        // Skipped when an earlier run already succeeded. Otherwise the sequence waits for the
        // check, which writes its result to the field that the next test reads.
        if (!firebaseInitReady)
            yield return Wait.For(CheckDependencies());

        if (firebaseInitReady)
        {
            Trace("FIREBASE PROD SUCCEED");
            CheckEnvironment(environmentData);
        }
        else
        {
            Guarded.Raise(OnFirebaseInitializationComplete, FirebaseCompleteStatus.FAILED);
        }
    }

    async Task CheckDependencies()
    {
        // Anything but Available leaves the flag false, which ends this run with FAILED and makes
        // the next one check again.
        firebaseInitReady = await Identity.Service.CheckDependencies() == DependencyStatus.Available;
        var app = Identity.Service.App;
        Trace(firebaseInitReady ? $"FIREBASE INITIALIZE OK {app.Name} - {app.AppId}" : "FIREBASE FAILED");
        analyticsSender.SendAnalytics(firebaseInitReady
            ? AnalyticsEvent.AuthFlowInitFirebaseSuccedd
            : AnalyticsEvent.AuthFlowInitFirebaseError);
    }

    void CreateDevelopApp(EnvironmentData environmentData)
    {
        if (!firebaseInitReady)
            Identity.Service.CreateApp(environmentData.GetFirebaseCertificates());
        // Set after CreateApp returns: if that throws, the flag stays false and a retry creates
        // the app, while a success keeps it from being created twice.
        firebaseInitReady = true;
        CheckEnvironment(environmentData);
    }

    void CheckEnvironment(EnvironmentData environmentData)
    {
        // Needed here because the production path arrives from the sequence, where the try in
        // ReadEnvironment no longer applies. SUCCEED is raised after this block, so a failed
        // choice raises FAILED alone.
        try
        {
            ChooseEnvironment(environmentData);
        }
        catch (Exception failure)
        {
            Fail(failure);
            return;
        }

        Guarded.Raise(OnFirebaseInitializationComplete, FirebaseCompleteStatus.SUCCEED);
    }

    void ChooseEnvironment(EnvironmentData environmentData)
    {
        // Comes before SUCCEED is raised, so that screens opened by the event already have the
        // host for their requests.
        Constants.SetHostname(environmentData.GetBackEndURL());
        PlatformServices.Current.FirebaseAnalytics.LogEvent("custom_firebase_init");

        var (last, current) = (localStorage.GetString(LAST_ENVIRONMENT_KEY), environmentData.GetCurrentEnvironment());
        Trace($"lastEnvironment: {last}");
        Trace($"currentEnvironment: {current}");
        Trace($"current mail: {CurrentUser?.Email}");
        Trace($"current firebase id: {CurrentUser?.Uid}");

        // An account of one environment means nothing in the other.
        if (last != current)
        {
            Trace("DIFF ENV -> CLEAR");
            Trace($"USER MAIL 1: {CurrentUser?.Email}");
            // Signs out before the new environment is stored. If the sign-out throws, the old
            // value remains, and the next run finds the difference again and retries.
            Identity.Service.SignOut();
            localStorage.SetString(LAST_ENVIRONMENT_KEY, current);
            Trace($"USER MAIL 2: {CurrentUser?.Email}");
        }
        else
        {
            Trace("SAME ENV");
        }
    }

    void Trace(string text) => debugConsole.Trace(LOG_TYPE.AUTH_FLOW, text);
}
