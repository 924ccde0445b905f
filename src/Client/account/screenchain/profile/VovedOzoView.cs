/*
 * Shows one group of profile fields at a time and hands what the player enters to
 * VovedOzoPresenter, which OnInit creates with this view as its IVovedOzoView. The three page
 * methods all go through ShowOnly, which switches every group on or off in a single pass. One
 * submit button serves all the pages, so a subscriber to OnSubmitSection has to know which page is
 * showing. SelectContinue raises the same event by clicking that button after a short delay.
 */
using Glimmerock.AuthFlow.VovedOzo.Presentation;
using Glimmerock.UI.DataField;
using Glimmerock.UI.DateField;

namespace Glimmerock.AuthFlow.VovedOzo.View;

public interface IVovedOzoView : IPresentable
{
    IObservable<Unit> OnSubmitSection { get; }
    int GenderIndex { get; set; }
    DateTime BirthDate { get; }
    IDataField<string> UserName { get; }
    IDataField<string> FirstName { get; }
    IDataField<string> LastName { get; }

    void ShowNames();
    void ShowBirthGender();
    void ShowUserName();
    void SetLoadingPanelActive(bool isActive);
    void SetGenders(List<string> genders);
}

/// <summary>The profile, asked for one page at a time.</summary>
public sealed class VovedOzoView : ViewNode, IVovedOzoView
{
    /// <summary>
    /// Set by StopContinue and cleared when a delayed continue runs, so one stop cancels one
    /// continue. A stop made with nothing pending holds until the next one.
    /// </summary>
    bool CannotSubmit;

    public required IReadOnlyList<SceneObject> birthGenderComponents { get; init; }
    public required StringDataField firstNameField { get; init; }
    public required StringDataField lastNameField { get; init; }
    public required StringDataField userNameInputField { get; init; }
    public required SceneObject loadingPanel { get; init; }
    public required DateField birthDayField { get; init; }
    public required ModalDropdown genderDropdown { get; init; }
    public required Button submitButton { get; init; }

    public IObservable<Unit> OnSubmitSection => submitButton.Clicks;
    public int GenderIndex { get => genderDropdown.Selected; set => genderDropdown.Selected = value; }
    public DateTime BirthDate => birthDayField.Date;
    public IDataField<string> UserName => userNameInputField;
    public IDataField<string> FirstName => firstNameField;
    public IDataField<string> LastName => lastNameField;

    public void ShowNames() => ShowOnly(VovedOzoPresenter.Page.Names);

    public void ShowBirthGender() => ShowOnly(VovedOzoPresenter.Page.BirthGender);

    public void ShowUserName() => ShowOnly(VovedOzoPresenter.Page.SetUserName);

    public void SetLoadingPanelActive(bool isActive) => loadingPanel.SetActive(isActive);

    public void SetGenders(List<string> genders) => genderDropdown.Options = genders;

    /// <summary>Submits the page in a moment, unless <see cref="StopContinue"/> comes first.</summary>
    public void SelectContinue() => After(Wait.PhysicsStep, () =>
    {
        if (!CannotSubmit)
            submitButton.Click();
        // Cleared whether or not the click was made, so that the following continue can submit.
        CannotSubmit = false;
    });

    public void StopContinue() => CannotSubmit = true;

    protected override void OnInit() => Injection.CreatePresenter<VovedOzoPresenter, IVovedOzoView>(this);

    /// <summary>
    /// Each control is set from the comparison with the page, never toggled, so the pages can be
    /// shown in any order or repeatedly.
    /// </summary>
    void ShowOnly(VovedOzoPresenter.Page page)
    {
        firstNameField.SetActive(page == VovedOzoPresenter.Page.Names);
        lastNameField.SetActive(page == VovedOzoPresenter.Page.Names);
        userNameInputField.SetActive(page == VovedOzoPresenter.Page.SetUserName);
        foreach (var control in birthGenderComponents)
            control.SetActive(page == VovedOzoPresenter.Page.BirthGender);
    }
}
