namespace Glimmerock.Account.Screenchain.Mail;

public interface ICheckMailView : IPresentable
{
    IObservable<Unit> OnSendAgain { get; }
    IObservable<Unit> OnGoToBack { get; }

    void SetEmail(string email);
}

/// <summary>A screen that sends the player to the mailbox, and after a moment offers to send the mail again.</summary>
public abstract class CheckMailView : ViewNode, ICheckMailView
{
    const float SendAgainDelay = 3;

    public required Button sendAgainButton { get; init; }
    public required Button backButton { get; init; }
    public required Label emailLabel { get; init; }

    /// <summary>Holds the send-again control.</summary>
    public required SceneObject beforeTime { get; init; }

    public IObservable<Unit> OnSendAgain => sendAgainButton.Clicks;
    public IObservable<Unit> OnGoToBack => backButton.Clicks;

    public void SetEmail(string email) => emailLabel.Text = email;

    protected override void OnShow() => WithholdSendAgain();

    protected void WithholdSendAgain()
    {
        beforeTime.SetActive(false);
        showDisposables.Add(DoWait(SendAgainDelay).Subscribe(_ => beforeTime.SetActive(true)));
    }
}
