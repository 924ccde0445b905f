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
                return voices.Count(voice => voice.Volume > 0);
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

            // A soft knee: many sounds at once grow dense instead of crackling.
            for (var i = 0; i < output.Length; i++)
                output[i] = (short)(MathF.Tanh(mixed[i]) * short.MaxValue);
        }
    }

    internal static void Add(Voice voice)
    {
        lock (voices)
            voices.Add(voice);
    }

    internal static void Remove(Voice voice)
    {
        lock (voices)
            voices.Remove(voice);
    }
}
