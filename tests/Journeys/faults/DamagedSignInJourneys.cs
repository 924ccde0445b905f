using System.Text.Json.Nodes;

namespace Glimmerock.Journeys;

/// <summary>A kept sign-in that the next start cannot open, damaged on the disk as a crash or a bad copy leaves it.</summary>
public sealed class DamagedSignInJourneys : Journey
{
    const string Unopened = "The kept identity-current-user could not be opened";

    [Theory]
    [InlineData("keys folder is a file")]
    [InlineData("key is not XML")]
    [InlineData("sign-in is not text")]
    public async Task A_kept_sign_in_that_cannot_be_opened_leads_to_the_login_screen_with_one_line_in_the_log(string damage)
    {
        var game = await Launch("ana").SignInAsGuest();
        var guest = game.Name;
        await game.Quit();
        var profile = Desktop.Profile.FolderOf(DataFolder, "ana");
        var keys = Path.Combine(profile, "keys");
        var goodKeys = Directory.CreateDirectory(Path.Combine(DataFolder, "good-keys")).FullName;
        foreach (var key in Directory.EnumerateFiles(keys))
            File.Copy(key, Path.Combine(goodKeys, Path.GetFileName(key)));
        Damage(profile, damage);
        var kept = KeptSignIn(profile);

        game = Launch("ana");
        await game.UntilLoginScreen();
        await game.Screenshot($"faults/damaged-sign-in-{damage.Split(' ')[0]}");
        Assert.Single((await game.Log()).Split('\n'), line => line.Contains(Unopened));

        // The way on is the usual one: a new guest, whose sign-in is kept again.
        await game.SignInAsGuest();
        Assert.NotEqual(guest, game.Name);
        await game.Quit();
        if (damage == "sign-in is not text")
            return;

        // Keys that could not be opened keep nothing of the new guest, and write nothing over the old one: once the keys are
        // whole again, the first guest comes back.
        Assert.Equal(kept, KeptSignIn(profile));
        if (File.Exists(keys))
            File.Delete(keys);
        else
            Directory.Delete(keys, recursive: true);
        Directory.Move(goodKeys, keys);
        game = await Launch("ana").UntilRoom("Plaza");
        await game.Expect(guest, "nickname");
    }

    static string? KeptSignIn(string profile) =>
        (string?)JsonNode.Parse(File.ReadAllText(Path.Combine(profile, "device.json")))!["identity-current-user"]?["text"];

    static void Damage(string profile, string damage)
    {
        var keys = Path.Combine(profile, "keys");
        switch (damage)
        {
            case "keys folder is a file":
                Directory.Delete(keys, recursive: true);
                File.WriteAllText(keys, "");
                break;
            case "key is not XML":
                foreach (var key in Directory.EnumerateFiles(keys, "*.xml"))
                    File.WriteAllText(key, "<key");
                break;
            case "sign-in is not text":
                var store = Path.Combine(profile, "device.json");
                var entries = JsonNode.Parse(File.ReadAllText(store))!;
                entries["identity-current-user"]!["text"] = "%%" + entries["identity-current-user"]!["text"];
                File.WriteAllText(store, entries.ToJsonString());
                break;
        }
    }
}
