/*
 * Connects the six settings controls to the repository while the screen is shown. OnShow loads the
 * stored model, copies it into the controls and then subscribes to each of them; a change leads
 * through SaveOn to UpdateRepo, which builds a complete model from the controls' current values.
 * OnHide ends the subscriptions.
 */
namespace Glimmerock.Frame.Settings;

/// <summary>Fills the screen from the stored settings, and saves all of them whenever one changes.</summary>
public sealed class SettingsPresenter(ISettingsRepository repository, ISettingsScreen screen) : Presenter
{
    readonly CompositeDisposable disposables = [];

    public override void OnShow()
    {
        var (video, audio, game) = repository.LoadSettings();
        screen.MusicVol.Value = audio.musicVol;
        screen.SfxVol.Value = audio.sfxVol;
        screen.MasterVol.Value = audio.masterVol;
        screen.Difficulty.Value = (int)game.difficulty;
        screen.Quality.Value = (int)video.quality;
        screen.FullScreen.Value = video.fullScreen;

        // Subscribing comes after filling, because UpdateRepo reads all six controls and a save
        // halfway through would store values not yet loaded.
        SaveOn(screen.MusicVol);
        SaveOn(screen.SfxVol);
        SaveOn(screen.MasterVol);
        SaveOn(screen.Difficulty);
        SaveOn(screen.Quality);
        // Do applies the screen mode before the same change is saved.
        SaveOn(screen.FullScreen.Do(isOn => Screen.IsFullScreen = isOn));
    }

    /// <summary>
    /// Clear ends the subscriptions but leaves the collection usable for the next OnShow; after
    /// Dispose, new ones would be ended as soon as they were added.
    /// </summary>
    public override void OnHide() => disposables.Clear();

    void SaveOn<T>(IObservable<T> control) => disposables.Add(control.Subscribe(_ => UpdateRepo()));

    void UpdateRepo() => repository.SaveSettings(new SettingsModel(
        new VideoSettingsModel((VideoQuality)screen.Quality.Value, screen.FullScreen.Value),
        new AudioSettingsModel(screen.MasterVol.Value, screen.MusicVol.Value, screen.SfxVol.Value),
        new GameSettingsModel((DifficultyLevel)screen.Difficulty.Value)));
}
