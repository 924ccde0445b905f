/*
 * Runs a form that signs a user up and in, driven by the lifecycle events of its IAuthFlowScreen.
 * The constructor subscribes to those events for the presenter's whole life. Each enabling runs
 * Present, which listens for submission and fills in the stored address, and each disabling drops
 * those subscriptions again.
 */
using Glimmerock.AuthFlow.Delivery;

namespace Glimmerock.AuthFlow.Presentation;

/// <summary>Remembers the address last typed, and never the password. The form shows no outcome.</summary>
public sealed class AuthFlowPresenter
{
    const string UserKey = "userinfo-user";

    readonly IAuthFlowScreen screen;
    readonly ILocalStorage localStorage;
    readonly IFirebaseAccess firebaseAccess;
    readonly ISignWithEmail signWithEmail;
    /// <summary>
    /// The first holds what lasts for one showing and is cleared, which leaves it usable for the
    /// next. The second is disposed once, and takes the first with it.
    /// </summary>
    readonly CompositeDisposable showing = [], disposables = [];

    public AuthFlowPresenter(
        IAuthFlowScreen screen, ILocalStorage localStorage, IFirebaseAccess firebaseAccess, ISignWithEmail signWithEmail)
    {
        (this.screen, this.localStorage, this.firebaseAccess, this.signWithEmail) =
            (screen, localStorage, firebaseAccess, signWithEmail);
        disposables.Add(showing);
        disposables.Add(screen.OnEnabled.Subscribe(_ => Present()));
        disposables.Add(screen.OnDisabled.Subscribe(_ => showing.Clear()));
        disposables.Add(screen.OnDisposed.Subscribe(_ => disposables.Dispose()));
    }

    void Present()
    {
        showing.Add(firebaseAccess.App.Subscribe(static app => Log.Info($"app name : {app?.Name}")));
        showing.Add(screen.OnSubmit.Subscribe(_ => Submit()));
        screen.UserFieldText = localStorage.GetString(UserKey);
        Log.Info(screen.UserFieldText);
    }

    void Submit()
    {
        var (user, password) = (screen.UserFieldText, screen.PassFieldText);
        // Stored before the requests start, so the address is kept whatever their outcome.
        localStorage.SetString(UserKey, user);
        Abandon(signWithEmail.SignUpUser(user, password));
        Abandon(signWithEmail.SignInUser(user, password));
    }

    /// <summary>The request runs on. Without ever having had a subscriber, its failure would be reported as unobserved.</summary>
    static void Abandon<T>(IObservable<T> request) => request.Subscribe(static _ => { }, static _ => { }).Dispose();
}
