namespace Glimmerock.Frame.Links;

public interface IDlhViuew : IPresentable;

/// <summary>
/// A junction in the navigation graph: it leaves at once, through the port that a link names or else through "start".
/// </summary>
public sealed class DeepLinkHandlerView : ViewNode, IDlhViuew
{
    protected override void OnInit()
    {
        Injection.CreatePresenter<DeepLinkHandlerPresenter, IDlhViuew>(this);
        Log.Info($"creation  {Owner.Name} ok!");
    }
}
