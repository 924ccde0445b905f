namespace Glimmerock.Engine;

/// <summary>
/// Mixes what is playing. The host pulls from it on any thread; with no sound device nobody does, and the game plays on.
/// </summary>
public static class AudioMixer
{
    public const int SampleRate = 44_100;

    static readonly List<Voice> voices = [];
    static float[] sum = [];

    /// <summary>How many voices would be heard now.</summary>
    public static int AudibleVoices
    {
        get
        {
            lock (voices)
                return voices.Count(voice => voice.Volume > 0 && !voice.IsEnding);
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn.</summary>
    public static void Mix(Span<short> output)
    {
        lock (voices)
        {
            if (sum.Length < output.Length)
                sum = new float[output.Length];

            var mixed = sum.AsSpan(0, output.Length);
            mixed.Clear();
            foreach (var voice in voices)
                voice.AddTo(mixed);
            voices.RemoveAll(static voice => voice.IsEnding);

            // A soft knee: many sounds at once grow dense instead of crackling.
            for (var i = 0; i < output.Length; i++)
                output[i] = (short)(MathF.Tanh(mixed[i]) * short.MaxValue);
        }
    }

    /// <summary>Also takes back a voice that is still fading out, which then goes on from where it is.</summary>
    internal static void Add(Voice voice)
    {
        lock (voices)
        {
            voice.IsEnding = false;
            if (!voices.Contains(voice))
                voices.Add(voice);
        }
    }

    /// <summary>A voice that is being heard fades out over the next block; one that is not goes at once.</summary>
    internal static void Remove(Voice voice)
    {
        lock (voices)
        {
            if (voice.WasHeard)
                voice.IsEnding = true;
            else
                voices.Remove(voice);
        }
    }
}
