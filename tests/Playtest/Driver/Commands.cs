/*
 * Carries out one command, given as words, and returns the text to answer with. Execute picks the
 * case by the first word and the number of words: input goes through Hands, time and waiting
 * through the session, and questions to Sight and Probes. Whatever fails throws, and Conversation
 * turns the exception into a failed reply.
 */
using System.Globalization;
using SkiaSharp;

namespace Glimmerock.Playtest;

/// <summary>What each command does. docs/playtesting.md describes them.</summary>
public sealed class Commands(Session session)
{
    // Panels ease in; a picture taken sooner shows them half there.
    const float SettleSeconds = 0.3f;

    readonly Hands hands = new(session);

    /// <summary>
    /// A known command with the wrong number of words matches no case and ends in the default, as
    /// an unknown one does.
    /// </summary>
    public string Execute(string[] words)
    {
        switch (words)
        {
            case ["click", var target]: hands.Hold(target, 0); break;
            // Only the check for a disabled control is dropped; the target must still be visible
            // and uncovered.
            case ["poke", var target]: hands.Hold(target, 0, evenIfDisabled: true); break;
            case ["hold", var target, var seconds]: hands.Hold(target, Number(seconds)); break;
            case ["press", var target]: hands.Press(target); break;
            case ["release"]: hands.Release(); break;
            case ["hover", var target]: hands.Hover(target); break;
            case ["drag", var target, var right, var up]: hands.Drag(target, new Vector2(Number(right), Number(up))); break;
            case ["wheel", var target, var notches]: hands.Wheel(target, Number(notches)); break;
            case ["type", var text]: hands.Type(text); break;
            case ["fill", var target, var text]: hands.Fill(target, text); break;
            case ["key", var key]:
                var parts = key.Split('+');
                // The last part is the key and those before it are combined as flags: "control+a"
                // strikes A with Control held, and "a" alone has no modifiers. An unknown name
                // throws.
                hands.Strike(Enum.Parse<Key>(parts[^1], ignoreCase: true), parts[..^1].Aggregate(KeyModifiers.None,
                    static (held, modifier) => held | Enum.Parse<KeyModifiers>(modifier, ignoreCase: true)));
                break;
            case ["keydown", var key]: hands.SetKey(Enum.Parse<Key>(key, ignoreCase: true), down: true); break;
            case ["keyup", var key]: hands.SetKey(Enum.Parse<Key>(key, ignoreCase: true), down: false); break;

            case ["play-at-random", var seed, var moves]:
                // The cast drops fractions, so 2.7 moves are 2.
                new RandomPlayer(session, hands, (int)Number(seed))
                .Play((int)Number(moves)); break;

            case ["wait", var seconds]: session.Pass(Number(seconds)); break;
            // The function given to Until returns null once the condition holds, and until then
            // the message that says what is missing.
            case ["until",
                var target]:
                session.Until(() => Sight.Visible(target).Any() ? null : $"\"{target}\" never showed."); break;
            case ["gone",
                var target]:
                session.Until(() => Sight.Visible(target).Any() ? $"\"{target}\" never went." : null); break;
            // The first word is the wanted answer and all the rest is the probe; the two texts
            // must match exactly, so "1" is not "1.0".
            case ["expect", var wanted, .. var probe]:
                session.Until(() => Probes.Ask(probe) is var found
                    && found == wanted ? null : $"{string.Join(' ', probe)} is \"{found}\", not \"{wanted}\".");
                break;
            // While this is set, Conversation does not step the game as it waits for the next
            // line.
            case ["pause"]: session.IsPaused = true; break;
            case ["resume"]: session.IsPaused = false; break;
            case ["speed", var times]: session.Speed = Number(times); break;
            case ["patience", var seconds]: session.Patience = TimeSpan.FromSeconds(Number(seconds)); break;

            // Counts at once without waiting, so 0 is a valid answer.
            case ["count", var target]: return $"{Sight.Visible(target).Count()}";
            case ["read", var target]: return Read(target);
            case ["texts"]: return string.Join('\n', Sight.Texts());
            case ["list"]: return string.Join('\n', Sight.Listing());
            case ["overflows"]: return string.Join('\n', Sight.Overflowing());
            case ["log"]: return string.Join('\n', session.LogLines);
            case ["ask", .. var probe]: return Probes.Ask(probe);
            case ["screenshot", var name]: return Screenshot(name, SettleSeconds);
            case ["screenshot", var name, var seconds]: return Screenshot(name, Number(seconds));
            default: throw new PlaytestException($"There is no such command: {string.Join(' ', words)}");
        }

        // Reached by the commands that act; those that ask have returned their text above.
        return "";
    }

    /// <summary>
    /// The invariant culture reads "0.5" alike on machines whose own decimal sign is a comma.
    /// </summary>
    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Waits for the target as "until" does, then reads only the first match, one line for each
    /// text in it.
    /// </summary>
    string Read(string target)
    {
        Execute(["until", target]);
        return string.Join('\n', Sight.TextsIn(Sight.Visible(target).First()));
    }

    string Screenshot(string name, float afterSeconds)
    {
        session.Pass(afterSeconds);
        if (session.Window?.TakePicture() is not { } picture)
            return "There is no window to take a picture of.";

        // A name may hold folders: "shop/open" ends in screens/shop/open.png, and the next line
        // creates the folder.
        var path = Path.GetFullPath(Path.Combine(ResourceFolder.PathOf("../artifacts/screens"), name + ".png"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The fourth byte of each pixel is ignored, so transparency in the frame cannot show in
        // the file.
        using var image = SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height,
            SKColorType.Rgb888x, SKAlphaType.Opaque), picture.Pixels);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }
}
