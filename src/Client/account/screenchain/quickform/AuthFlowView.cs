/*
 * Gives AuthFlowPresenter the form's texts and button clicks, and turns the node's show, hide and
 * dispose callbacks into observables. OnInit creates the presenter, whose constructor subscribes
 * to them. That has to happen before the first OnShow, because a Subject does not replay earlier
 * values to a late subscriber.
 */
using Glimmerock.AuthFlow.Presentation;

namespace Glimmerock.AuthFlow.Delivery;

public interface IAuthFlowScreen
{
    IObservable<Unit> OnSubmit { get; }
    string UserFieldText { get; set; }
    string PassFieldText { get; }
    IObservable<Unit> OnEnabled { get; }
    IObservable<Unit> OnDisabled { get; }
    IObservable<Unit> OnDisposed { get; }
}

/// <summary>A one-screen form that creates an account and signs in with the same pair.</summary>
public sealed class AuthFlowView : ViewNode, IAuthFlowScreen
{
    readonly Subject<Unit> onEnabled = new(), onDisabled = new(), onDisposed = new();

    public required Button submitButton { get; init; }
    public required InputField userInput { get; init; }
    public required InputField passInput { get; init; }

    public IObservable<Unit> OnSubmit => submitButton.Clicks;
    public string UserFieldText { get => userInput.Text; set => userInput.Text = value; }
    public string PassFieldText => passInput.Text;

    /// <summary>
    /// Implemented explicitly, so the lifecycle events can be reached only through IAuthFlowScreen.
    /// </summary>
    IObservable<Unit> IAuthFlowScreen.OnEnabled => onEnabled;
    IObservable<Unit> IAuthFlowScreen.OnDisabled => onDisabled;
    IObservable<Unit> IAuthFlowScreen.OnDisposed => onDisposed;

    protected override void OnInit() => Injection.CreatePresenter<AuthFlowPresenter, IAuthFlowScreen>(this);

    protected override void OnShow() => onEnabled.OnNext(Unit.Default);

    protected override void OnHide() => onDisabled.OnNext(Unit.Default);

    protected override void OnDispose() => onDisposed.OnNext(Unit.Default);
}
