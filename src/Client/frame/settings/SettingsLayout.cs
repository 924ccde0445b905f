/*
 * Builds the settings screen as a tree of scene objects and returns its root. Build creates the
 * controls inside the SettingsView initializer, then places those same instances in labelled rows,
 * so the view and the visible tree share one set of controls. Volume and Choice wrap a plain
 * control in its reactive counterpart, which the presenter reads and writes through the view. The
 * view itself is added to the root last.
 */
using Glimmerock.Shared.View;

namespace Glimmerock.Frame.Settings;

static class SettingsLayout
{
    public static SettingsView Build()
    {
        // The tick starts inactive and is handed to the ReactiveToggle below together with its
        // box.
        var tick = Ui.Icon("check", 24, Palette.Brand).Inactive();
        var tickBox = Ui.Tile(tick).Padding(0).Size(44).Pressable("FullScreen");
        var view = new SettingsView
        {
            mainVolumeSlider = Volume("MasterVolume"),
            musicVolumeSlider = Volume("MusicVolume"),
            sfxVolumeSlider = Volume("EffectsVolume"),
            videoQualityLevelDropdown = Choice("Quality", "settings.low", "settings.medium", "settings.high"),
            difficultyLevelDropdown = Choice("Difficulty", "settings.easy", "settings.normal", "settings.hard"),
            fullScreenToggle = tickBox.Owner.Add(new ReactiveToggle { button = tickBox, tick = tick.Owner }),
            backButton = Ui.BackButton(),
            unsavedNotice = Ui.Text().Named("Unsaved").Localized(LangKeys.SETTINGS_NOT_SAVED).Tint(Palette.Warn).FillWidth(),
        };

        // The notice also starts inactive; SettingsView.OnUpdate switches it on and off.
        return Ui.Full("Settings",
            Ui.Backdrop("backdrops/sunset"),
            Ui.Window(Ui.Title().Localized(LangKeys.QUICKPLAY_SETTINGS), close: null,
                Line("sound_on", "settings.volume", view.mainVolumeSlider),
                Line("party", "settings.music", view.musicVolumeSlider),
                Line("star", "settings.effects", view.sfxVolumeSlider),
                Ui.Divider(),
                Line("eye", "settings.quality", view.videoQualityLevelDropdown),
                Line("gamepad", "settings.difficulty", view.difficultyLevelDropdown),
                Line("box", "settings.full_screen", view.fullScreenToggle),
                view.unsavedNotice.Owner.Inactive()).WithBack(view.backButton).Width(680)).Add(view);
    }

    static SceneObject Line(string icon, string key, ISceneNode control) =>
        Ui.Row(Ui.Icon(icon, 28, Palette.Brand), Ui.Text().Localized(key).Left().Width(220), control)
            .Align(Anchors.Left).Padding(16, 0).FillWidth();

    /// <summary>
    /// The reactive wrapper is added to the slider's own scene object and keeps a reference to the
    /// slider.
    /// </summary>
    static ReactiveSlider Volume(string name) =>
        Ui.Slider(name).As(out var slider).Owner.Add(new ReactiveSlider { slider = slider });

    /// <summary>
    /// The order of the keys must match the enum that the presenter casts the index to: index 2 of
    /// "Quality" is "settings.high" and becomes VideoQuality.High. The texts are looked up while
    /// Build runs, so ILanguage must be registered by then.
    /// </summary>
    static ReactiveDropdown Choice(string name, params string[] keys) =>
        Ui.Dropdown(name, [.. keys.Select(Injection.Require<ILanguage>().GetTextByKey)]).Owner.Add(new ReactiveDropdown());
}
