/*
 * Builds the landing view with a spinner and four provider buttons, all inactive, and stacks them
 * in one column. The view and the column share the same nodes, so a presenter that activates a
 * button through the view changes what is on the screen.
 */
namespace Glimmerock.Signin.Screens;

/// <summary>What stands behind the sign-in scene. Only the earlier flow's presenter ever shows the buttons.</summary>
public static class LandingLayout
{
    public static LandingView Build()
    {
        // The name serves as both object name and caption.
        static Button Provider(string name, string icon) => Ui.QuietButton(name, icon).Captioned(name).Width(320).Inactive();

        var view = new LandingView
        {
            loadingSpinner = Ui.Spinner().Inactive().Owner,
            emailLoginButton = Provider("Email", "mail"),
            facebookLoginButton = Provider("Facebook", "ui/provider_facebook"),
            googleLoginButton = Provider("Google", "ui/provider_google"),
            appleLoginButton = Provider("Apple", "ui/provider_apple"),
        };
        var choices = Ui.Column(view.loadingSpinner, view.emailLoginButton, view.facebookLoginButton, view.googleLoginButton,
            view.appleLoginButton);
        return view.OnObject(nameof(LandingView), choices).Stretch();
    }
}
