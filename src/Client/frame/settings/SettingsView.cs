/*
 * Holds the settings screen's controls and offers them to SettingsPresenter as reactive properties
 * through ISettingsScreen. OnInit obtains the view manager and the presenter, and the show and
 * hide steps are passed on to that presenter. The view itself handles only leaving the screen and
 * the notice about unsaved changes.
 */
using Glimmerock.Shared.View;

namespace Glimmerock.Frame.Settings;

/// <summary>The device settings screen, behind the main menu's "settings" port.</summary>
public sealed class SettingsView : ViewNode, ISettingsScreen
{
    SettingsPresenter? presenter;
    IViewManager? viewManager;

    public required ReactiveDropdown difficultyLevelDropdown { get; init; }
    public required ReactiveDropdown videoQualityLevelDropdown { get; init; }
    public required ReactiveSlider mainVolumeSlider { get; init; }
    public required ReactiveSlider sfxVolumeSlider { get; init; }
    public required ReactiveSlider musicVolumeSlider { get; init; }
    public required ReactiveToggle fullScreenToggle { get; init; }
    public required Button backButton { get; init; }

    /// <summary>Shown while the device's store cannot write its changes, which the settings are among.</summary>
    public required Label unsavedNotice { get; init; }

    /// <summary>
    /// These properties return the controls themselves, so setting a value moves the control and no
    /// second copy has to be kept in step.
    /// </summary>
    public IReactiveProperty<float> MusicVol => musicVolumeSlider;
    public IReactiveProperty<float> SfxVol => sfxVolumeSlider;
    public IReactiveProperty<float> MasterVol => mainVolumeSlider;
    public IReactiveProperty<int> Difficulty => difficultyLevelDropdown;
    public IReactiveProperty<int> Quality => videoQualityLevelDropdown;
    public IReactiveProperty<bool> FullScreen => fullScreenToggle;

    protected override void OnInit()
    {
        viewManager = Injection.Get<IViewManager>();
        // The view passes itself as the screen, so the presenter works on this instance's
        // controls.
        presenter = Injection.CreatePresenter<SettingsPresenter, ISettingsScreen>(this);
        presenter?.OnInit();
        Log.Info("asdsad");
    }

    protected override void OnShow()
    {
        // The presenter fills the controls before the back button starts to listen.
        presenter?.OnShow();
        showDisposables.Add(backButton.Clicks.Subscribe(_ => Leave()));
    }

    protected override void OnHide() => presenter?.OnHide();

    protected override void OnUpdate()
    {
        // The store's state is polled each update, so the notice appears and disappears without
        // any event from the store.
        unsavedNotice.Owner.SetActive(KeyValueStore.Device.Unsaved);
        if (Keyboard.WasPressed(Key.Escape))
            Leave();
    }

    /// <summary>
    /// Shared by the back button and Escape; without a view manager it does nothing.
    /// </summary>
    void Leave() => viewManager?.Show<MainMenuView>();
}
