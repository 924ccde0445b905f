namespace Glimmerock.Journeys;

/// <summary>The profile's settings file, which the player may edit by hand, left in a state that the game can't read.</summary>
public sealed class DamagedSettingsJourneys : Journey
{
    [Theory]
    [InlineData("empty", "")]
    [InlineData("cut", "{\n  \"IdentityUrl\": \"http://127.0.0.1:9099/identitytool")]
    [InlineData("foreign", "[\"volume\", 80, \"fullscreen\", true]\n")]
    public async Task A_settings_file_that_cannot_be_read_is_set_aside_with_a_word_in_the_log_and_the_game_plays_on(
        string damage, string content)
    {
        var profile = Desktop.Profile.FolderOf(DataFolder, "ana");
        var settings = Path.Combine(profile, "settings.json");
        Directory.CreateDirectory(profile);
        File.WriteAllText(settings, content);

        var game = Launch("ana");
        await game.UntilLoginScreen();
        await game.Wait(2);
        await game.Screenshot($"faults/damaged-settings-{damage}");
        var warning = Assert.Single((await game.Log()).Split('\n'), line => line.Contains("settings in"));
        Assert.Contains($"{settings} could not be read, so the defaults are used", warning);
        Assert.False(File.Exists(settings));
        Assert.Equal(content, File.ReadAllText(settings + ".damaged-1"));

        // The defaults lead to this world, as they do with no file at all.
        await game.EnterPlaza();
    }
}
