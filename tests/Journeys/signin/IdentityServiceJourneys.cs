using Glimmerock.Server;
using Glimmerock.Server.Tests;
using Glimmerock.Tests;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Journeys;

/// <summary>
/// The game against the identity service's own emulator, as a player who points the game at a project would, with a world
/// that takes its players from that project.
/// </summary>
[Needs(Need.Emulator)]
public sealed class IdentityServiceJourneys(AuthEmulator emulator) : Journey, IClassFixture<AuthEmulator>
{
    const string Email = "mara@example.com";
    const string StartOfEveryToken = "eyJhbGciOi";

    // What the emulator's lasting tokens begin with, in base64.
    const string StartOfEveryEmulatorRefreshToken = "eyJfQXV0aEVtdWxhdG9y";

    protected override WorldSettings Settings => new()
    {
        GemIntervalSeconds = 0,
        IdentityEmulatorHost = emulator.Root.Authority,
        IdentityProject = AuthEmulator.Project,
    };

    [Fact]
    public async Task An_email_player_of_the_service_walks_from_the_first_screen_into_the_plaza()
    {
        // The account and its nameless player were made earlier, as the older sign-up makes them.
        var session = await emulator.Call("accounts:signUp", new { email = Email, password = SignInSteps.Password });
        using (var wire = new Wire(Address))
        {
            var player = new { email = Email, firebase_uid = (string)session["localId"]!, registration_type = "email" };
            (await wire.Send("POST /api/users", new { user = player }, (string)session["idToken"]!)).Ok();
        }

        var game = Start();
        await game.Click("Email");
        await game.SubmitLogIn("nobody@example.com", SignInSteps.Password);
        await game.Until("There's no account with this email");
        await game.Expect("plain/QUESTION", "field-look", "Password");

        // A project that protects its addresses answers an unknown one as it does a wrong password, and so does the form.
        await emulator.SetProtection(true);
        await game.SubmitLogIn("nobody@example.com", SignInSteps.Password);
        await game.Expect("orange/ALERT", "field-look", "Password");
        Assert.False(await game.Sees("There's no account with this email"));
        await game.Do("screenshot", "signin/identity-service-protected", 2);
        await emulator.SetProtection(false);

        await game.SubmitLogIn(Email, SignInSteps.Password);
        await game.ChooseNickname("Mara");
        Assert.Equal("Mara", (await game.UntilSignedIn()).Name);
        await game.Click("FirstTimeModal/Ok");
        await game.Click("Done");
        await game.Click("Accept");
        await game.UntilScene("Onboarding");

        await game.Ask("logout");
        await game.Click("Email");
        await game.SubmitLogIn(Email, SignInSteps.Password);
        await game.UntilRoom("Plaza");
        await game.Screenshot("signin/identity-service-plaza");

        // The next launch goes straight back in with the sign-in that it kept.
        var logs = new List<string> { await game.Log() };
        await game.Quit();
        game = await Start().UntilSignedIn();
        await game.UntilRoom("Plaza");
        Assert.Equal("Mara", game.Name);
        logs.Add(await game.Log());
        await game.Quit();
        await StopWorld();

        // Every backend call renewed the ID token with the lasting one, and neither is anywhere but in the protected store.
        string[] secrets = [SignInSteps.Password, StartOfEveryToken, StartOfEveryEmulatorRefreshToken];
        var files = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllText);
        files.Add("the launches' logs", string.Join('\n', logs));
        var forms = secrets.SelectMany(WholeGameJourneys.FormsOf).ToList();
        Assert.Empty(files.Where(file => forms.Any(file.Value.Contains)).Select(file => file.Key));
    }

    /// <summary>Launches a player whose game talks to the emulator, as its settings file says.</summary>
    GameClient Start(string profile = "player")
    {
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder, "profiles", profile)).FullName;
        var endpoints = emulator.Endpoints;
        File.WriteAllText(Path.Combine(folder, "settings.json"), new JObject
        {
            ["IdentityUrl"] = endpoints.Accounts.ToString(),
            ["IdentityTokenUrl"] = endpoints.Tokens.ToString(),
            ["IdentityApiKey"] = AuthEmulator.ApiKey,
            ["IdentityProject"] = AuthEmulator.Project,
        }.ToString());
        var game = Launch(profile);
        game.AllowErrors("/api/users/");
        return game;
    }
}
