namespace Glimmerock.Multiuser;

/// <summary>Registers the frame bus over its local transport.</summary>
public sealed class MultiuserModule : IModule
{
    public void Init()
    {
        Injection.Register<IMultiuserInstance, LocalMultiuser>();
        Injection.Register<IMultiuser, Multiuser>();
    }
}
