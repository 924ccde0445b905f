/*
 * Each test puts settings.json into a temporary folder of its own, loads it through
 * AppSettings.Load with that folder as the profile, and then checks the key that results, the
 * files left on disk and the log. The unreadable contents come from one table, and each row gets a
 * fresh instance and folder. Dispose deletes the folder before the base class cleans up.
 */
namespace Glimmerock.Tests;

/// <summary>The profile's settings file, which the player is invited to edit by hand and may leave in any state.</summary>
public sealed class SettingsFileTests : EngineTest
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("glimmerock-settings-");

    string SettingsPath => Path.Combine(folder.FullName, "settings.json");

    public static TheoryData<string, byte[]> Damages => new()
    {
        { "empty", [] },
        { "cut", "{ \"IdentityApiKey\": \"a-ke"u8.ToArray() },
        { "a list", "[\"IdentityApiKey\", \"a-key\"]"u8.ToArray() },
        { "a value of the wrong shape", "{ \"IdentityApiKey\": { \"key\": \"a-key\" } }"u8.ToArray() },
        { "not text", [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0x00, 0x00] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_file_that_cannot_be_read_is_set_aside_with_a_warning_and_the_defaults_are_used(string damage, byte[] content)
    {
        File.WriteAllBytes(SettingsPath, content);

        var settings = Load(folder);

        // The expected key is read from a folder without a settings file, so the test holds
        // whatever the default is. That second load must log nothing, since a single line is
        // demanded below.
        Assert.Equal(Load(Directory.CreateDirectory(Path.Combine(folder.FullName, "none"))).IdentityApiKey,
            settings.IdentityApiKey);
        Assert.False(File.Exists(SettingsPath), damage);
        Assert.Equal(content, File.ReadAllBytes(SettingsPath + ".damaged-1"));
        var warning = Assert.Single(LogLines);
        Assert.Contains(SettingsPath, warning, StringComparison.Ordinal);
        Assert.Contains("the defaults are used", warning, StringComparison.Ordinal);
        Assert.EndsWith($"kept as {SettingsPath}.damaged-1.", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_can_be_read_overrides_the_defaults_and_stays()
    {
        // The sample holds a // line, which strict JSON forbids, so the loader has to accept
        // comments.
        File.WriteAllText(SettingsPath, "{\n  // the project's web API key\n  \"IdentityApiKey\": \"any-key\"\n}");

        Assert.Equal("any-key", Load(folder).IdentityApiKey);
        Assert.True(File.Exists(SettingsPath));
        Assert.Empty(LogLines);
    }

    static AppSettings Load(DirectoryInfo profile) =>
        AppSettings.Load(new LaunchOptions { ProfileFolder = profile.FullName, WorldAddress = "" });

    public override void Dispose()
    {
        folder.Delete(recursive: true);
        base.Dispose();
    }
}
