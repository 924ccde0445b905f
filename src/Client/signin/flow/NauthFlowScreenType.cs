namespace Glimmerock.Signin.Flow;

/// <summary>The screens of the sign-in scene. The terms have none of their own.</summary>
public enum NauthFlowScreenType
{
    LOGIN,
    LOGIN_WITH_MAIL,
    PASSWORD_RECOVERY,
    TERMS,
    REGISTER,
    ENTER_NICK,
    LINK_PROVIDER,
}
