namespace Glimmerock.Account.Menu;

/// <summary>The side menu's place in start-up. It has no service to register.</summary>
public sealed class BurguerMenuModule : IModule
{
    public void Init()
    {
    }
}
