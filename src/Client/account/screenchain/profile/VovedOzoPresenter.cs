using Glimmerock.AuthFlow.VovedOzo.View;
using Glimmerock.UI.DataField;

namespace Glimmerock.AuthFlow.VovedOzo.Presentation;

/// <summary>Shows the page of the first answer that the stored profile lacks, and leaves when it lacks none.</summary>
public sealed class VovedOzoPresenter(
    IVovedOzoView view, IVovedOzoWebClient webClient, IVovedOzoStateManager state, IViewManager viewManager)
    : ChainPresenter(view)
{
    const int ShortestName = 3, LongestUserName = 20;

    readonly IVovedOzoView view = view;

    public enum Page
    {
        Names,
        BirthGender,
        Completed,
        SetUserName,
    }

    Page CurrentPage => state switch
    {
        { FirstName.HasValue: false } or { LastName.HasValue: false } => Page.Names,
        { Gender.HasValue: false } or { BirthDate.HasValue: false } => Page.BirthGender,
        { UserName.HasValue: false } => Page.SetUserName,
        _ => Page.Completed,
    };

    protected override void Present()
    {
        showing.Clear();
        switch (CurrentPage)
        {
            case Page.Names:
                PresentNames();
                break;
            case Page.BirthGender:
                Start(webClient.GetGendersOptions(), PresentBirthGender);
                break;
            case Page.SetUserName:
                view.ShowUserName();
                On(view.OnSubmitSection, () => SubmitUserName().Forget());
                break;
            default:
                viewManager.GetOut(ChainPorts.NextView);
                break;
        }
    }

    static bool IsValidName(IDataField<string> name)
    {
        if (name.Value.Length < ShortestName)
            name.ShowError("Invalid Name");
        return name.Value.Length >= ShortestName;
    }

    void PresentNames()
    {
        state.FirstName.Do(name => view.FirstName.Value = name);
        state.LastName.Do(name => view.LastName.Value = name);
        view.ShowNames();
        On(view.OnSubmitSection, () =>
        {
            if (!IsValidName(view.FirstName))
                return;
            state.FirstName = view.FirstName.Value;
            if (!IsValidName(view.LastName))
                return;
            state.LastName = view.LastName.Value;
            Present();
        });
    }

    void PresentBirthGender(List<string> genders)
    {
        Log.Info($"get genders {string.Join(',', genders)}");
        view.SetGenders(genders);
        view.ShowBirthGender();
        if (genders.FindIndex(
            gender => gender.Equals(state.Gender.OrDefault(), StringComparison.OrdinalIgnoreCase)) is >= 0 and var stored)
            view.GenderIndex = stored;
        On(view.OnSubmitSection, () =>
        {
            state.BirthDate = view.BirthDate;
            state.Gender = genders[view.GenderIndex].ToLowerInvariant();
            Present();
        });
    }

    async Task SubmitUserName()
    {
        showing.Clear();
        view.SetLoadingPanelActive(true);
        var name = view.UserName.Value;
        try
        {
            if (await Refusal(name) is { } refusal)
            {
                view.UserName.ShowError(refusal);
            }
            else
            {
                await webClient.UpdateUserData(state.FirstName, state.LastName, state.BirthDate, state.Gender, name);
                // Only now: a complete stored profile is never uploaded again.
                state.UserName = name;
            }
        }
        catch (Exception failure)
        {
            Log.Warning(failure.Message);
        }

        view.SetLoadingPanelActive(false);
        Present();
    }

    async Task<string?> Refusal(string name) => name.Length switch
    {
        0 => "This field is required",
        < ShortestName or > LongestUserName => $"Must be between {ShortestName} - {LongestUserName} characters",
        _ => await webClient.IsAvailableUserName(name) ? null : $"the name {name} is already taken",
    };
}
