namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>The avatar that dances on the sand.</summary>
static class SignInAvatarLayout
{
    public static Stage Build()
    {
        var avatar = AvatarLayout.Mascot();
        return AvatarLayout.OnCanvas(avatar, height: 360)
            .With(new NauthFlowAvatarController { avatarAnimationController = avatar });
    }
}
