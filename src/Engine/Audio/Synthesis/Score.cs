/*
 * Turns the text of a score into notes timed in seconds, which Synthesiser.Render performs. The
 * constructor first sorts the lines into settings, chords and voices, and expands the voices only
 * afterwards, because they depend on the tempo and chords, which may stand further down. AddVoice
 * walks a voice's tokens along a running beat and asks Pitches what sounds there; Pitches turns to
 * Chord for tones named by their place in the bar's chord.
 */
using System.Globalization;

namespace Glimmerock.Engine;

/// <param name="Start">In seconds, like <paramref name="Seconds"/>.</param>
/// <param name="Pan">From -1, left, to 1.</param>
readonly record struct Note(Instrument Instrument, int Pitch, int EndPitch, float Start, float Seconds, float Gain, float Pan);

/// <summary>A piece of music or an effect as written; docs/content/sounds.md describes the notation.</summary>
sealed class Score
{
    const int BeatsPerBar = 4;

    static readonly Dictionary<string, int[]> chordShapes = new()
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["7"] = [0, 4, 7, 10], ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11], ["sus"] = [0, 5, 7],
    };

    readonly List<string> chords = [];
    readonly List<(string[] Header, List<string> Tokens)> voices = [];
    float secondsPerBeat = 0.5f;

    /// <exception cref="FormatException">A word is not understood, or a bar line is out of place.</exception>
    public Score(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            // Trimming also drops the carriage return of a Windows line ending, which would
            // otherwise cling to the last word.
            switch (line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                case [] or ["#", ..]: break;
                case ["tempo", var beats]: secondsPerBeat = 60 / Number(beats); break;
                case ["level", var peak]: Level = Number(peak); break;
                case ["room", var amount]: Room = Number(amount); break;
                case ["chords", .. var names]: chords.AddRange(names); break;
                case ["voice", .. var header]: voices.Add((header, [])); break;
                case var tokens when voices.Count > 0: voices[^1].Tokens.AddRange(tokens); break;
                default: throw new FormatException($"\"{line}\" stands before any voice.");
            }
        }

        voices.ForEach(voice => AddVoice(voice.Header, voice.Tokens));
    }

    public List<Note> Notes { get; } = [];

    /// <summary>The height of the loudest sample.</summary>
    public float Level { get; } = 0.4f;

    /// <summary>How much reverberation there is.</summary>
    public float Room { get; }

    /// <summary>A score with chords is a loop of one bar a chord; what rings past its end is heard at its start.</summary>
    public bool IsLoop => chords.Count > 0;

    /// <summary>
    /// Four chords at tempo 120 last 4 * 4 * 0.5 = 8 seconds. Without chords there must be a note,
    /// or Max throws.
    /// </summary>
    public float Length => IsLoop
        ? chords.Count * BeatsPerBar * secondsPerBeat
        : Notes.Max(note => note.Start + note.Seconds + note.Instrument.Release) + (Room * 2);

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The semitones above C of a letter with its sharp or flat, and what follows them.</summary>
    static (int Semitone, string Suffix) Letter(string name)
    {
        // The place in the string is the semitone: C is 0, E 4, F 5 and B 11, with spaces for the
        // black keys.
        var natural = "C D EF G A B".IndexOf(name[0]) is >= 0 and var found
            ? found
            : throw new FormatException($"\"{name}\" is no note.");
        return name is [_, '#' or 'b', ..] ? (natural + (name[1] == '#' ? 1 : -1), name[2..]) : (natural, name[1..]);
    }

    void AddVoice(string[] header, List<string> tokens)
    {
        // Place 0 is the instrument, so a setting's name counts only after it.
        string Setting(string name, string fallback) => Array.IndexOf(header, name) is > 0 and var at ? header[at + 1] : fallback;
        var (instrument, gain, pan, octave) = (Instrument.Named(header[0]), Number(header[1]),
            Number(Setting("pan", "0")), (int)Number(Setting("octave", "4")));
        // In beats. With chords, the tokens repeat until the loop is full: four chords make 16
        // beats, so an eight-beat pattern runs twice. Without chords the end is 0 and they run
        // once.
        var (beat, length, end) = (0f, 1f, chords.Count * BeatsPerBar);
        do
        {
            foreach (var token in tokens.TakeWhile(_ => !IsLoop || beat < end))
            {
                if (token == "|")
                {
                    if (beat % BeatsPerBar != 0)
                        throw new FormatException($"A bar of the {header[0]} ends at beat {beat}.");
                    continue;
                }

                var parts = token.Split(':');
                // A length holds until another is written: in "C4:2 E4" both last two beats.
                length = parts.Length > 1 ? Number(parts[1]) : length;
                // Names joined by "+" start together. Notes off the whole beat are a fifth softer,
                // and each stops a little before the next is due.
                foreach (var (pitch, endPitch) in parts[0].Split('+').SelectMany(name => Pitches(name, instrument, octave, beat)))
                    Notes.Add(new Note(instrument, pitch, endPitch, beat * secondsPerBeat,
                        length * secondsPerBeat * 0.92f, beat % 1 == 0 ? gain : gain * 0.8f, pan));
                beat += length;
            }
        }
        while (beat < end && tokens.Count > 0);
    }

    IEnumerable<(int Pitch, int EndPitch)> Pitches(string name, Instrument instrument, int octave, float beat)
    {
        // Octaves count from -1, as in MIDI: C4 is 0 + 12 * 5 = 60, and A4 is 69, which
        // Instrument.Play tunes to 440 hertz.
        static int Written(string note) => Letter(note).Semitone + (12 * (1 + (int)Number(Letter(note).Suffix)));

        if (name.Split('>') is [var from, var to])
            return [(Written(from), Written(to))];

        // "*" folds the whole chord into the voice's octave: G in octave 4 is 67, 71, 74 and
        // becomes 67, 71, 62. The digits don't fold: "5" gives 74, and "8" and "10" are the first
        // and second tones an octave up.
        IEnumerable<int> pitches = name switch
        {
            "." => [],
            "x" => [instrument.Pitch],
            "*" => Chord(beat, octave).Select(pitch => (12 * (octave + 1)) + (pitch % 12)),
            "1" or "3" or "5" => [Chord(beat, octave)[(name[0] - '1') / 2]],
            "8" or "10" => [Chord(beat, octave)[name.Length - 1] + 12],
            _ => [Written(name)],
        };
        return pitches.Select(pitch => (pitch, pitch));
    }

    int[] Chord(float beat, int octave)
    {
        // One chord fills each bar, so beat 5 takes the second. The beat must lie before the
        // loop's end, which AddVoice sees to.
        var (root, kind) = Letter(chords[(int)(beat / BeatsPerBar)]);
        return [.. (chordShapes.GetValueOrDefault(kind) ?? throw new FormatException($"\"{kind}\" is no kind of chord."))
            .Select(step => (12 * (octave + 1)) + root + step)];
    }
}
