using Glimmerock.AuthFlow.SetNewPass.Presentation;
using Glimmerock.UI.DataField;

namespace Glimmerock.AuthFlow.SetNewPass.View;

public interface ISetNewPassView : IPresentable
{
    IDataField<string> NewPass { get; }
    IDataField<string> ConfirmPass { get; }
    IObservable<Unit> OnSubmit { get; }
}

/// <summary>The signed-in player types a new password twice.</summary>
public sealed class SetNewPassView : ViewNode, ISetNewPassView
{
    public required StringDataField newPassData { get; init; }
    public required StringDataField confirmPassData { get; init; }
    public required Button submitButton { get; init; }

    public IDataField<string> NewPass => newPassData;
    public IDataField<string> ConfirmPass => confirmPassData;
    public IObservable<Unit> OnSubmit => submitButton.Clicks;

    protected override void OnInit() => Injection.CreatePresenter<SetNewPassPresenter, ISetNewPassView>(this);

    protected override void OnHide() => newPassData.Value = confirmPassData.Value = "";
}
