namespace Glimmerock.AuthFlow.EndAuth;

public interface IEndAuthScreen : IPresentable;

/// <summary>Where every step of the earlier chain ends. It shows nothing of its own.</summary>
public sealed class EndAuthView : ViewNode, IEndAuthScreen
{
    protected override void OnInit() => Injection.CreatePresenter<EndAuthPresenter, IEndAuthScreen>(this);
}
