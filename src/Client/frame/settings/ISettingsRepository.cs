namespace Glimmerock.Frame.Settings;

/// <summary>Where the device settings are kept.</summary>
public interface ISettingsRepository
{
    SettingsModel LoadSettings();

    void SaveSettings(SettingsModel settings);

    /// <summary>Emits every save as it happens.</summary>
    IObservable<SettingsModel> OnChange();
}
