namespace Glimmerock.Frame.Navigation;

/// <summary>Puts the loading screen up before the first blocking step, whose name it would otherwise miss.</summary>
public sealed class ViewFirstFlow : ScriptModule
{
    public override void Init() => Injection.Require<IViewManager>().Show<LoadingScreenView>();
}
