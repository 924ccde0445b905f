/*
 * Starts the game under the control of commands on standard input, or shows the theme gallery
 * instead. The options settle the world, the window, the platform and the pace of the session. The
 * game is then started inside the game loop, and a Conversation runs the commands against the
 * session. What the conversation returns becomes the exit code of the process.
 */
using System.CommandLine;
using Glimmerock;
using Glimmerock.Desktop;
using Glimmerock.Platform;
using Glimmerock.Playtest;
using Glimmerock.Server;

var data = new Option<string>("--data") { Required = true };
var profile = new Option<string>("--profile") { DefaultValueFactory = _ => Profile.DefaultName };
var server = new Option<string>("--server") { Description = "HOST:PORT; by default the data folder's world is hosted or joined" };
var fingerprint = new Option<string>("--fingerprint");
var language = new Option<string>("--language") { Description = "The system language", DefaultValueFactory = _ => "en" };
var link = new Option<string>("--link");
var width = new Option<int>("--width") { Description = "Of the window; 0 for none", DefaultValueFactory = _ => Screen.Width };
var bare = new Option<bool>("--bare") { Description = "Start the engine without the game" };
var askConsent = new Option<bool>("--ask-consent")
{
    Description = "Leave the privacy question and the one-time notices of a first launch as a player meets them",
};
var paused = new Option<bool>("--paused") { Description = "Let time pass only while a command runs" };
var slow = new Option<bool>("--slow-replies") { Description = "Delay every reply by a random time" };
var gallery =
    new Option<bool>("--gallery") { Description = "Show the theme to the real mouse and keyboard, and take no commands" };

var root = new RootCommand("Plays the game by commands on standard input; see docs/playtesting.md.")
{
    data, profile, server, fingerprint, language, link, width, bare, askConsent, paused, slow, gallery,
};
root.SetAction(given =>
{
    // Returns before a launch or a session is made. The parser still asks for --data, which is
    // required whatever else is given.
    if (given.GetValue(gallery))
        return ThemeGallery.ShowInWindow();

    // The fingerprint counts only together with a server. A null world leaves the choice to the
    // data folder.
    var world = given.GetValue(server) is { } host ? new WorldAddress(host, given.GetValue(fingerprint) ?? "") : null;
    using var launch = new GameLaunch(given.GetRequiredValue(data), given.GetRequiredValue(profile), world);
    // Needs a platform that can open a window and a width above 0; otherwise the session runs with
    // none. The height follows at 16:9 in whole pixels: 1280 gives 720, and 1000 gives 562.
    using var window = GameWindow.CanOpen && given.GetValue(width) is > 0 and var pixels
        ? new GameWindow(pixels, pixels * 9 / 16)
        : null;
    window?.Open();

    // Comes before the game starts, so that the first screens already find the notices dealt with.
    if (!given.GetValue(askConsent))
        FirstLaunch.SkipNotices();

    // With --slow-replies the session doesn't wait for replies, so a journey meets the game while
    // they are still on their way.
    var session = new Session(window) { IsPaused = given.GetValue(paused), WaitsForReplies = !given.GetValue(slow) };
    var options =
        launch.Options with { SystemLanguage = given.GetRequiredValue(language), LaunchLink = given.GetValue(link) ?? "" };
    // With --bare the engine has no game in it, but commands are still taken.
    if (!given.GetValue(bare))
        GameLoop.Run(() => GlimmerockApp.Start(PlaytestPlatform.For(options, given.GetValue(slow))));
    var exitCode = new Conversation(session).Run();
    // Runs before the window and then the launch are disposed of, which happens on leaving this
    // block.
    GameLoop.Shutdown();
    return exitCode;
});
return root.Parse(args).Invoke();
