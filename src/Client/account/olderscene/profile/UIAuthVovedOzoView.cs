using System.Globalization;

namespace Glimmerock.UI.Auth;

/// <summary>The about-you form: names, then birthday and gender, then a user name, with which it all is saved.</summary>
public sealed class UIAuthVovedOzoView : AuthScreen
{
    const int ShortestText = 3, LongestUserName = 20;

    static readonly (string Key, string Saved)[] genders =
    [
        (LangKeys.AUTH_PREFER_NOT_TO_SAY, "Prefer not to say"), (LangKeys.AUTH_MALE, "Male"), (LangKeys.AUTH_FEMALE, "Female"),
        (LangKeys.AUTH_OTHER, "Other"),
    ];

    int indexGender;
    bool isBusy;

    public required Label TxtTitle { get; init; }
    public required IReadOnlyList<SceneObject> steps { get; init; }
    public int stepCurrent { get; private set; }
    public required UIComponentInput inputFirstName { get; init; }
    public required UIComponentInput inputLastName { get; init; }
    public required UIComponentInput inputUsername { get; init; }

    /// <summary>Its value is month/day/year, put together from the three lists.</summary>
    public required UIComponentInput inputBirthday { get; init; }

    public required Dropdown birthdayDay { get; init; }
    public required Dropdown birthdayMonth { get; init; }
    public required Dropdown birthdayYear { get; init; }
    public required UIComponentInput inputGender { get; init; }
    public required SceneObject modalGender { get; init; }
    public required Func<Button> optionTemplate { get; init; }
    public required SceneObject modalGenderOptionsContainer { get; init; }
    public required UIDialogPanel dialogPanel { get; init; }

    static IVovedOzoStateManager _vovedOzoState => Injection.Require<IVovedOzoStateManager>();
    static IVovedOzoWebClient _ayWebClient => Injection.Require<IVovedOzoWebClient>();

    /// <summary>The lists can make up a day that its month lacks.</summary>
    DateTime? Birthday =>
        DateTime.TryParseExact(
            inputBirthday.value, "MM/dd/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;

    public override void OnOpen()
    {
        Describe(inputFirstName, LangKeys.AUTH_FIRST_NAME, LangKeys.AUTH_ENTER_FIRST_NAME);
        Describe(inputLastName, LangKeys.AUTH_LAST_NAME, LangKeys.AUTH_ENTER_LAST_NAME);
        Describe(inputBirthday, LangKeys.AUTH_BIRTHDAY);
        inputGender.value = Text(genders[indexGender].Key);
        Describe(inputGender, LangKeys.AUTH_GENDER, LangKeys.AUTH_SELECT_GENDER);
        inputUsername.SetPlaceholder("Enter your Username");
        Describe(inputUsername, LangKeys.AUTH_USERNAME);
        ShowStep(_vovedOzoState is { FirstName.HasValue: true, LastName.HasValue: true } ? 1 : 0);
    }

    public void NextStep()
    {
        if (stepCurrent == 0 && IsFilled(inputFirstName) && IsFilled(inputLastName))
            Advance(AnalyticsEvent.EnterNameContinue);
        else if (stepCurrent == 1 && Requires(inputBirthday, Birthday is not null) && IsFilled(inputGender))
            Advance(AnalyticsEvent.EnterBirthdayContinue);
        else if (stepCurrent == 2 && !isBusy && IsFilled(inputUsername))
            Submit(inputUsername.value.Trim()).Forget();
    }

    public void ToggleModalGender()
    {
        var isShown = !modalGender.IsActive;
        modalGender.SetActive(isShown);
        if (!isShown)
            return;

        modalGenderOptionsContainer.DestroyChildren();
        foreach (var (index, gender) in genders.Index())
            Scenes.Add(optionTemplate().Captioned(Text(gender.Key)).OnClick(() => PickGender(index)),
                modalGenderOptionsContainer);
    }

    public void SetBirthdayDateValue() =>
        inputBirthday.OnChange(
            $"{birthdayMonth.Index + 1:00}/{birthdayDay.SelectedText.PadLeft(2, '0')}/{birthdayYear.SelectedText}");

    public void OnBackButton() => dialogPanel.Open(
        Text(LangKeys.AUTH_YOU_ARE_ABOUT_TO_EXIT_REGISTRATION), Text(LangKeys.AUTH_WILL_START_FROM_THIS_SAME_STEP),
        Text(LangKeys.COMMON_LABEL_STAY_HERE), Text(LangKeys.COMMON_LABEL_EXIT), onAccept: null, onDiscard: SetLanding);

    public void SetLanding() => _authFlowManager.SetView(_authFlowManager.UILandingView);

    public void OnBack() => ShowEmailEntry();

    void ShowStep(int step)
    {
        stepCurrent = step;
        TxtTitle.Text = Text(step == steps.Count - 1 ? LangKeys.AUTH_CHOOSE_A_USERNAME : LangKeys.AUTH_ABOUT_YOU);
        foreach (var (index, page) in steps.Index())
            page.SetActive(index == step);
    }

    void Advance(AnalyticsEvent passed)
    {
        Send(passed);
        ShowStep(stepCurrent + 1);
    }

    bool IsFilled(UIComponentInput input) => Requires(input, input.value.Trim().Length >= ShortestText);

    bool Requires(UIComponentInput input, bool isMet)
    {
        if (!isMet)
            input.SetError(Text(LangKeys.AUTH_FIELD_REQUIRED));
        return isMet;
    }

    void PickGender(int index)
    {
        indexGender = index;
        inputGender.OnChange(inputGender.placeholder = Text(genders[index].Key));
        inputGender.SetValues();
        ToggleModalGender();
    }

    async Task Submit(string userName)
    {
        isBusy = true;
        _authFlowManager.SetLoading(true);
        var refusal = await Refusal(userName) ?? await Save(userName);
        isBusy = false;
        if (refusal is not null)
        {
            _authFlowManager.SetLoading(false);
            inputUsername.SetError(refusal);
            return;
        }

        Injection.Require<IGameData>().GetUserInformation().Do_avatar_customization = true;
        Send(AnalyticsEvent.AccountCreateSuccess);
        _authFlowManager.Finish();
    }

    async Task<string?> Refusal(string userName)
    {
        if (userName.Length > LongestUserName)
            return string.Format(
                CultureInfo.InvariantCulture, Text(LangKeys.AUTH_USERNAME_MUST_CONTAIN_LESS_THAN_X_CHARACTERS), LongestUserName);

        return await _ayWebClient.IsAvailableUserName(userName).Catch(
            Observable.Return(false)) ? null : $"the name {userName} is already taken";
    }

    /// <summary>Gives what to tell the player when the backend did not take the profile.</summary>
    async Task<string?> Save(string userName)
    {
        Send(AnalyticsEvent.EnterUsernameContinue);
        var profile = _vovedOzoState;
        profile.FirstName = profile.FirstName.OrElse(inputFirstName.value.Trim());
        profile.LastName = profile.LastName.OrElse(inputLastName.value.Trim());
        profile.Gender = genders[indexGender].Saved;
        profile.BirthDate = Birthday!.Value;
        try
        {
            await _ayWebClient.UpdateUserData(profile.FirstName, profile.LastName, profile.BirthDate, profile.Gender, userName);
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
            return Text(LangKeys.AUTH_UNEXPECTED_ERROR);
        }

        profile.UserName = userName;
        return null;
    }
}
