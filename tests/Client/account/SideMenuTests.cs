/*
 * Plays the account settings behind the side menu in a running room: password and address changes,
 * deletion, languages and the input field they are built from. Tests set the backend's replies,
 * open the pages with Push and wait with Step or StepUntil before looking at the scene tree, the
 * log and the requests sent. The identity user is a stub that reads the providers field and hands
 * out the one reauthentication task, so a test decides who is signed in and when that task ends.
 * Replies and providers must be set before the page that uses them is opened or pressed.
 */
using System.Net;

namespace Glimmerock.Tests;

public sealed class SideMenuTests : RoomTest
{
    const string Validate = "POST /api/users/7/validate-password";

    /// <summary>
    /// One source serves the whole test. Once it is completed or cancelled, later calls get a task
    /// that has already ended the same way.
    /// </summary>
    readonly TaskCompletionSource reauthentication = new();
    int reauthentications;
    /// <summary>
    /// The user stub reads this field at each call, so a test may replace the list after the
    /// constructor has run, as long as it does so before opening the settings.
    /// </summary>
    IReadOnlyList<ProviderEntry> providers = [new(ProviderIds.Password, "mira@example.com", "mira@example.com")];

    public SideMenuTests()
    {
        User.Email = "mira@example.com";
        Injection.Register<ILanguage>(new LocalizationSystem.Language(new EngineLocalStorage()));
        // The same texts are loaded under both codes. The code "xx" stands for a language without
        // a display name, which the list shows as "?".
        foreach (var code in new[] { "en", "xx" })
            Injection.Require<ILanguage>().AddLanguageFromXML(code, ResourceFolder.ReadText("language/lang_en.xml"));
        Injection.Require<ILanguage>().SetCurrentLanguage("en");
        Injection.Register<IAuthStateManager>(new AuthStateManager(new EngineLocalStorage()) { Email = "mira@example.com" });

        var user = Stub.Of<IIdentityUser>(member => member switch
        {
            "get_Uid" => "uid7",
            "get_IsAnonymous" => false,
            "get_Providers" => providers,
            nameof(IIdentityUser.Reauthenticate) => Reauthenticate(),
            _ => Task.FromResult("id-token"),
        });
        Identity.Service = Stub.Of<IIdentity>(member => member == "get_CurrentUser" ? user : null);
        // A granted deletion loads the main scene, so an empty one is registered for it.
        Scenes.Register(GameScenes.MainScene, () => new SceneObject(GameScenes.MainScene));
    }

    /// <summary>
    /// The check has three outcomes: true, false, and null for no usable answer. Only a JSON
    /// boolean in a successful reply counts, so the string "true" gives null, as does a true that
    /// comes with status 500; the null cases are also reported as errors.
    /// </summary>
    [Theory]
    [InlineData("""{"valid":true}""", HttpStatusCode.OK, true, false)]
    [InlineData("""{"valid":false}""", HttpStatusCode.OK, false, false)]
    [InlineData("""{"valid":"true"}""", HttpStatusCode.OK, null, true)]
    [InlineData("{}", HttpStatusCode.OK, null, true)]
    [InlineData("yes", HttpStatusCode.OK, null, true)]
    [InlineData("""{"valid":true}""", HttpStatusCode.InternalServerError, null, true)]
    [InlineData("""{"valid":true}""", HttpStatusCode.ServiceUnavailable, null, true)]
    public void Only_a_plain_yes_passes_the_password_check_and_no_answer_is_not_a_no(
        string reply, HttpStatusCode status, bool? passes, bool isReported)
    {
        Backend.Answer(Validate, reply, status);

        Assert.Equal(passes, Finish(() => BurguerMenuWebClient.CheckPassword("hunter2")));
        Assert.DoesNotContain(LogLines, line => line.Contains("hunter2"));
        Assert.Equal(isReported, TakeErrors().Count > 0);
    }

    [Fact]
    public void Two_presses_start_one_update_and_its_failure_allows_another()
    {
        ReachNewPassword();
        // Both clicks land in one step while the first reauthentication is still pending, so the
        // second must not start another.
        Push("Continue", "Continue");
        Assert.Equal(1, reauthentications);

        // Cancelling ends the shared task, so the third press is counted as a second call and
        // fails at once; its error is taken at the end of the test.
        reauthentication.SetCanceled();
        Step(2);
        Assert.Equal(["ReauthenticateAsync was canceled."], TakeErrors());
        Push("Continue");
        Assert.Equal(2, reauthentications);
        TakeErrors();
    }

    [Fact]
    public void Leaving_the_password_change_drops_its_answers_and_what_was_typed()
    {
        ReachNewPassword();
        // The update is left while its reauthentication is pending and the section is opened
        // again, so the result set next arrives for a form that is gone.
        Push("Continue", "FormBack", "Password");
        reauthentication.SetResult();
        Step(2);
        Assert.Null(Scenes.Find("PasswordChanged"));
        // Inactive fields are included because steps that are not showing could still hold what
        // was typed.
        Assert.All(Scenes.Find("PasswordSection")!.AllInChildren<InputField>(includeInactive: true),
            field => Assert.Equal("", field.Text));

        // The same departure, now from the first step: its validation answer comes back after the
        // page was reopened. The count of 2 is the validation made by ReachNewPassword plus this
        // one, and the reopened page must still ask for the current password.
        Push("Continue", "FormBack", "Password");
        StepUntil(() => LogLines.Count(line => line.StartsWith("Password validation", StringComparison.Ordinal)) == 2);
        Step(2);
        Assert.NotNull(Scenes.Find("CurrentPasswordStep"));
    }

    [Fact]
    public void Two_presses_ask_for_one_change_of_address_and_a_resend_that_fails_says_so()
    {
        const string Request = "POST /api/users/7/email-change-request";
        Backend.Answer(Validate, """{"valid":true}""");
        Backend.Answer(Request, "{}");
        OpenSettings();
        Push("Email");
        foreach (var field in Scenes.Find("EmailPage")!.AllInChildren<InputField>())
            field.Text = "new@example.com";

        Push("Continue", "Continue");
        StepUntil(() => Scenes.Find("ChangeCheck") is not null);

        // One validation followed by one request, in that order, shows that the second press sent
        // nothing.
        Assert.Equal([Validate, Request],
            Backend.Requests.Select(sent => sent.Line).Where(line => line.StartsWith("POST /api/users/7/")));

        // The reply is swapped only now, so the first request succeeds and just the resend fails.
        Backend.Answer(Request, "{}", HttpStatusCode.ServiceUnavailable);
        Push("Resend");
        StepUntil(() => Scenes.Find("ChangeCheck")!.Tree().Any(node => node.Name == "Failed"));
        TakeErrors();
    }

    [Fact]
    public void A_reset_mail_that_the_service_refuses_says_so_and_a_resend_that_it_takes_says_no_more()
    {
        const string Reset = "POST /api/password-reset-email";
        Backend.Answer(Reset, "{}", HttpStatusCode.TooManyRequests);
        OpenSettings();
        Push("Email");
        // The search is limited to the email page, since Push needs the name to be unique among
        // the buttons of the whole scene.
        GameLoop.Run(Scenes.Find("EmailPage")!.AllInChildren<Button>().Single(button => button.Owner.Name == "Forgot").Click);
        // While the page does not exist yet the expression is null, and comparing with true turns
        // that into another step of waiting.
        StepUntil(() => Scenes.Find("ResetCheck")?.Tree().Any(node => node.Name == "Failed") == true);
        Assert.NotEmpty(TakeErrors());

        Backend.Answer(Reset, "{}");
        Push("Resend");
        // The missing "Failed" node proves nothing until the resend has gone out, so the test
        // waits for the second request and then gives its answer two steps to arrive.
        StepUntil(() => Backend.Requests.Count(sent => sent.Line == Reset) == 2);
        Step(2);
        Assert.DoesNotContain(Scenes.Find("ResetCheck")!.Tree(), node => node.Name == "Failed");
    }

    [Fact]
    public void A_failed_deletion_changes_nothing_and_a_granted_one_forgets_the_address_and_disconnects()
    {
        OpenSettings();
        // No reply has been set for the DELETE request yet, so this first try fails.
        Push("DeleteAccount", "ConfirmDelete");
        StepUntil(() => LogLines.Any(line => line.StartsWith("Unable to delete account: ", StringComparison.Ordinal)));
        Step(2);
        TakeErrors();
        Assert.True(Room.IsBuilt);
        Assert.Contains(Scenes.Find("DeletePage")!.Tree(), node => node.Name == "Failed");

        Backend.Answer("DELETE /api/users/7", "{}");
        Push("ConfirmDelete");
        StepUntil(() => Scenes.IsLoaded(GameScenes.MainScene));
        Assert.Equal(("", false), (KeyValueStore.Device.GetString("stored-email"), SimpleSocketManager.Instance.IsConnected));
    }

    /// <summary>A provider's account has the provider's address, but no password to give.</summary>
    [Theory]
    [InlineData(null, ProviderIds.Password)]
    [InlineData("mira@example.com", ProviderIds.Google)]
    [InlineData("mira@example.com", ProviderIds.Facebook)]
    public void An_account_without_an_address_or_a_password_gets_the_two_other_entries_larger(string? email, string provider)
    {
        (User.Email, providers) = (email, [new(provider, "mira", email)]);
        OpenSettings();
        Pass(0.5f);

        var (home, sheet) = (Scenes.Find("AccountHome")!, Scenes.Find("AccountSheet")!.Box.WorldRect);
        Assert.Equal(["Language", "DeleteAccount"], home.AllInChildren<Button>().Select(entry => entry.Owner.Name));
        Assert.Equal(1.44f, home.LocalScale.X);
        // The enlarged entries must start below the sheet's header: their top edge may lie no
        // higher than the sheet's top less the header height.
        Assert.InRange(home.Box.WorldRect.Top, sheet.Bottom, sheet.Top - ThemePanels.HeaderHeight);
    }

    [Fact]
    public void Leaving_the_settings_closes_either_success_page()
    {
        OpenSettings();
        var manager = Scenes.Find<EditAccountManager>()!;
        GameLoop.Run(() =>
        {
            manager.panelSuccess.Open();
            manager.panelEmailChange.successPanel.Open();
            manager.Exit();
        });
        Step();

        Assert.Equal((false, false),
            (manager.panelSuccess.container.IsActive, manager.panelEmailChange.successPanel.container.IsActive));
    }

    [Fact]
    public void Each_language_is_listed_once_even_one_without_a_name()
    {
        OpenSettings();
        // The list is opened twice, which would show four rows if the second opening added to the
        // first.
        Push("Language", "LanguageBack", "Language");

        Assert.Equal(["EN - English", "?"], Scenes.FindAll<ItemLanguage>().Select(row => row.text.Text));
    }

    [Fact]
    public void A_field_shows_its_preset_error_until_the_player_types()
    {
        var field = LabelledInputLayout.Text("Name", LangKeys.AUTH_EMAIL);
        // Value and error are set before the field is spawned, so they have to be kept and applied
        // once its input exists.
        field.value = "preset";
        field.SetMessageError("No");
        Spawn(Ui.Screen("Form", field));
        var look = field.plainInput!.Require<FieldLook>();
        Assert.Equal(("preset", Palette.Warn, true),
            (field.plainInput!.Text, look.Highlight, field.errorText!.Owner.IsActiveInHierarchy));

        field.ClearPassword();
        field.plainInput.Text = "typed";
        Assert.Equal(("typed", null, false), (field.value, look.Highlight, field.errorText.Owner.IsActiveInHierarchy));
    }

    /// <summary>Clicks them all in one step, with awaits bound to the main thread as they are for a player's click.</summary>
    static void Push(params string[] buttons) => GameLoop.Run(() =>
    {
        // Single throws unless exactly one button has the name. The lookup happens just before
        // each click, so a name may belong to a page that the click before it opened.
        foreach (var name in buttons)
            Scenes.FindAll<Button>().Single(button => button.Owner.Name == name).Click();
    });

    Task Reauthenticate()
    {
        reauthentications++;
        return reauthentication.Task;
    }

    void OpenSettings()
    {
        Enter("Plaza");
        Push("BtnBurger", "Account");
        Step();
    }

    /// <summary>
    /// Ends with the new password typed the same in the step's fields and not yet submitted, so the
    /// caller's next Continue starts the update.
    /// </summary>
    void ReachNewPassword()
    {
        Backend.Answer(Validate, """{"valid":true}""");
        OpenSettings();
        Push("Password");
        Scenes.Find("CurrentPassword")!.Require<InputField>().Text = "old one";
        Push("Continue");
        StepUntil(() => Scenes.Find("NewPasswordStep") is not null);
        foreach (var field in Scenes.Find("NewPasswordStep")!.AllInChildren<InputField>())
            field.Text = "new one";
    }
}
