namespace Glimmerock.Net.Http;

/// <summary>Registers the maker of the authorization header.</summary>
public sealed class WebClientToolModule : IModule
{
    public void Init() => Injection.Register<IWebHeadersBuilder, WebHeadersBuilder>();
}
