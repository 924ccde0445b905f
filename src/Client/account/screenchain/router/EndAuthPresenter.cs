/*
 * Chooses the exit port as soon as it is presented, by testing the sign-in steps in order and
 * taking the first arm that matches. A verified user who has accepted the terms but lacks only a
 * birth date goes to AboutYou, for example.
 */
namespace Glimmerock.AuthFlow.EndAuth;

/// <summary>Leaves at once for the first step of signing in that is still missing.</summary>
public sealed class EndAuthPresenter(
    IEndAuthScreen screen, ILocalUserInfo userInfo, IVovedOzoStateManager profile, IViewManager viewManager)
    : ChainPresenter(screen)
{
    bool IsProfileComplete =>
        profile is
        {
            FirstName.HasValue: true, LastName.HasValue: true, Gender.HasValue: true, BirthDate.HasValue: true,
            UserName.HasValue: true
        };

    protected override void Present() => viewManager.GetOut(Identity.Service.CurrentUser switch
    {
        null => ChainPorts.LandingView,
        { IsEmailVerified: false } => ChainPorts.VerifyEmail,
        _ when userInfo[AreTermsAccepted.Key] != bool.TrueString => ChainPorts.Terms,
        _ when !IsProfileComplete => ChainPorts.AboutYou,
        _ => Complete(),
    });

    /// <summary>
    /// Runs only when no step is missing. Both tracking calls are started without being awaited, so
    /// they do not delay leaving.
    /// </summary>
    static string Complete()
    {
        var user = Injection.Require<IGameData>().GetUserInformation();
        TavixUtils.LoginTracking(user).Forget();
        TavixUtils.SessionTracking(user).Forget();
        return user.Do_avatar_customization ? ChainPorts.AvatarCustomization : ChainPorts.AuthComplete;
    }
}
