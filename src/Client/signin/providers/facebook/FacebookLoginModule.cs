/*
 * Registers the Facebook service and LoginWithFacebook, then returns the service's Init for
 * start-up to wait on; Require must follow the registration it resolves.
 */
using Glimmerock.AuthFlow.FacebookLogin.Core.Actions;
using Glimmerock.AuthFlow.FacebookLogin.Core.Services;

namespace Glimmerock.Signin.Providers.Facebook;

/// <summary>Holds start-up until Facebook Login is ready.</summary>
public sealed class FacebookLoginModule : IBlockerModule
{
    public IObservable<Unit> Init()
    {
        Injection.Register<IFacebookService, FacebookService>();
        Injection.Register<LoginWithFacebook>();
        return Injection.Require<IFacebookService>().Init();
    }
}
