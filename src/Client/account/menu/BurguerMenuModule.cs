namespace Glimmerock.Account;

/// <summary>The side menu's place in start-up. It registers nothing: the view makes its presenter, and the web client is static.</summary>
public sealed class BurguerMenuModule : IModule
{
    public void Init()
    {
    }
}
