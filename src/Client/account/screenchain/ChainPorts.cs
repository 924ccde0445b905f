namespace Glimmerock.Account.Screenchain;

/// <summary>The ports of the earlier sign-in screens. resources/navigation.json says where they lead.</summary>
static class ChainPorts
{
    public const string AboutYou = "about-you";
    public const string AuthComplete = "auth-complete";
    public const string AvatarCustomization = "avatar-customization";
    public const string Back = "back";
    public const string BackView = "back-view";
    public const string Continue = "continue";
    public const string Email = "email";
    public const string EndAuth = "end-auth";
    public const string ForgotPass = "forgot-pass";
    public const string LandingView = "landing-view";
    public const string LogIn = "log-in";
    public const string NextView = "next-view";
    public const string SignUp = "sign-up";
    public const string Terms = "terms";
    public const string VerifyEmail = "verify-email";
}
