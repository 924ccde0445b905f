/*
 * Immutable values that carry the device settings between the repository and the presenter,
 * grouped into video, audio and game.
 */
namespace Glimmerock.Frame.Settings;

/// <summary>
/// Low is 0, Mid 1 and High 2, the same as the dropdown's indexes, so reordering needs a matching
/// change in SettingsLayout.
/// </summary>
public enum VideoQuality { Low, Mid, High }

public enum DifficultyLevel { Easy, Normal, Hard }

public readonly record struct VideoSettingsModel(VideoQuality quality, bool fullScreen);

/// <summary>Three volumes; 1 is full volume.</summary>
public readonly record struct AudioSettingsModel(float masterVol, float musicVol, float sfxVol);

public readonly record struct GameSettingsModel(DifficultyLevel difficulty);

/// <summary>The player's device settings.</summary>
public readonly record struct SettingsModel(
    VideoSettingsModel videoSettings, AudioSettingsModel audioSettings, GameSettingsModel gameSettings);
