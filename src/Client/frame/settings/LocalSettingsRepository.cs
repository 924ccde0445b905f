/*
 * Stores the settings as JSON under one key of the device's store and announces each save.
 * SaveSettings flattens the nested model into a SettingsDTO, and LoadSettings reads that back and
 * rebuilds the model, with defaults when there is nothing usable. Loading reads the store each
 * time, as nothing is cached here.
 */
using Newtonsoft.Json;

namespace Glimmerock.Frame.Settings;

/// <summary>The settings as they are stored: one flat JSON object.</summary>
public readonly record struct SettingsDTO(float masterVol, float musicVol, float sfxVol, int quality,
    bool fullScreen, int difficulty);

/// <summary>Keeps the settings in the device's store. A text that cannot be read counts as none.</summary>
public sealed class LocalSettingsRepository : ISettingsRepository
{
    public const string SettingsKey = "__settings__";

    static readonly SettingsDTO DefaultSettings = new(1, 1, 1, (int)VideoQuality.Mid, fullScreen: true,
        (int)DifficultyLevel.Normal);

    readonly GuardedSubject<SettingsModel> subject = new();

    public SettingsModel LoadSettings()
    {
        var stored = Read();
        return new SettingsModel(
            new VideoSettingsModel((VideoQuality)stored.quality, stored.fullScreen),
            new AudioSettingsModel(stored.masterVol, stored.musicVol, stored.sfxVol),
            new GameSettingsModel((DifficultyLevel)stored.difficulty));
    }

    public void SaveSettings(SettingsModel settings)
    {
        var (video, audio, game) = settings;
        // The record's member names become the JSON keys, so renaming one orphans the value
        // already stored under it.
        var flat = new SettingsDTO(audio.masterVol, audio.musicVol, audio.sfxVol, (int)video.quality,
            video.fullScreen, (int)game.difficulty);
        KeyValueStore.Device.SetString(SettingsKey, JsonConvert.SerializeObject(flat));
        KeyValueStore.Device.Save();
        // Emitted after the store is written, so a subscriber that calls LoadSettings gets the new
        // values.
        subject.OnNext(settings);
    }

    public IObservable<SettingsModel> OnChange() => subject;

    static SettingsDTO Read()
    {
        try
        {
            // The nullable type lets the JSON text null fall back to the defaults. They replace
            // the whole object only: a field missing from a readable one becomes zero or false.
            return KeyValueStore.Device.GetString(SettingsKey) is { Length: > 0 } text
                ? JsonConvert.DeserializeObject<SettingsDTO?>(text) ?? DefaultSettings
                : DefaultSettings;
        }
        catch (JsonException)
        {
            return DefaultSettings;
        }
    }
}
