namespace Glimmerock.Engine;

/// <summary>A sound made of sine partials that each die away at their own rate, and perhaps of filtered noise.</summary>
/// <param name="Attack">Seconds to reach full strength.</param>
/// <param name="Release">Seconds to fall silent after the note's end.</param>
sealed record Instrument(float Attack, float Release, params (float Ratio, float Gain, float Decay)[] Partials)
{
    static readonly Dictionary<string, Instrument> byName = new()
    {
        ["marimba"] = new(0.003f, 0.35f, (1, 1, 5), (4, 0.3f, 22), (9.2f, 0.06f, 50)),
        ["bell"] = new(0.002f, 1.1f, (1, 1, 2.6f), (2, 0.22f, 4), (3, 0.1f, 7), (5.4f, 0.05f, 14)),
        ["steel"] = new(0.006f, 0.4f, (1, 1, 3.5f), (2.005f, 0.6f, 4.5f), (3.01f, 0.25f, 7), (4.2f, 0.08f, 12)),
        ["pluck"] = new(0.003f, 0.18f, (1, 1, 4), (2, 0.5f, 6), (3, 0.3f, 9), (4, 0.15f, 13), (5, 0.08f, 18)),
        ["piano"] = new(0.005f, 0.25f, (1, 1, 1.6f), (2, 0.35f, 2.6f), (3, 0.1f, 5), (7, 0.03f, 16)),
        ["bass"] = new(0.008f, 0.09f, (1, 1, 1.5f), (2, 0.45f, 3), (3, 0.15f, 6)),
        ["flute"] = new(0.05f, 0.14f, (1, 1, 0.25f), (2, 0.16f, 0.25f), (3, 0.05f, 0.5f)) { Vibrato = 0.004f },
        ["pad"] = new(0.45f, 0.8f, (1, 0.6f, 0), (1.004f, 0.45f, 0), (2.003f, 0.18f, 0), (2.996f, 0.06f, 0)),
        ["chip"] = new(0.005f, 0.06f, (1, 1, 1.5f), (3, 0.3f, 2), (5, 0.14f, 3), (7, 0.06f, 4)),
        ["brass"] = new(0.025f, 0.1f, (1, 1, 0.6f), (2, 0.55f, 0.8f), (3, 0.35f, 1.2f),
            (4, 0.2f, 1.8f), (5, 0.1f, 2.5f))
        { Vibrato = 0.002f },
        ["sine"] = new(0.004f, 0.05f, (1, 1, 3)),
        ["kick"] = new(0.002f, 0.1f, (1, 1, 16)) { Pitch = 33, Drop = 1.6f },
        ["snare"] = new(0.001f, 0.1f, (1, 0.4f, 30)) { Pitch = 54, Noise = (0.8f, 24, 22) },
        ["hat"] = new(0.001f, 0.04f) { Pitch = 120, Noise = (0.6f, 60, 1) },
        ["shaker"] = new(0.015f, 0.06f) { Pitch = 116, Noise = (0.6f, 28, 1) },
        ["wind"] = new(0.08f, 0.25f) { Noise = (1, 1, 1) },
    };

    /// <summary>The note that "x" plays.</summary>
    public int Pitch { get; init; } = 60;

    float Vibrato { get; init; }

    /// <summary>How far above its pitch it starts, falling within a few hundredths of a second as a drum skin does.</summary>
    float Drop { get; init; }

    /// <summary>Noise in a band around this multiple of the note.</summary>
    (float Gain, float Decay, float Ratio) Noise { get; init; }

    public static Instrument Named(string name) =>
        byName.GetValueOrDefault(name) ?? throw new FormatException($"There is no instrument \"{name}\".");

    /// <summary>One note, in mono, sliding from one MIDI pitch to another. It starts and ends at zero.</summary>
    public float[] Play(int pitch, int endPitch, float seconds)
    {
        const float Tick = 1f / AudioMixer.SampleRate;
        var samples = new float[(int)((seconds + Release) * AudioMixer.SampleRate)];
        var random = new Random(pitch);
        var (phase, low, band) = (0.0, 0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i * Tick;
            var hertz = 440 * float.Exp2((Maths.Lerp(pitch, endPitch, time / seconds) - 69) / 12);
            phase += hertz * Tick * (1 + (Drop * MathF.Exp(-40 * time))
                + (Vibrato * Maths.Clamp01(time * 3) * float.SinPi(10.4f * time)));

            var value = 0f;
            foreach (var (ratio, gain, decay) in Partials)
                value += hertz * ratio < 16_000
                    ? gain * MathF.Exp(-decay * time) * float.SinPi((float)(phase * ratio % 1) * 2)
                    : 0;

            var tuning = MathF.Min(1, 2 * float.SinPi(MathF.Min(0.25f, hertz * Noise.Ratio * Tick)));
            low += tuning * band;
            band += tuning * ((random.NextSingle() * 2) - 1 - low - band);
            value += band * Noise.Gain * MathF.Exp(-Noise.Decay * time);

            var fading = 1 - Maths.Clamp01((time - seconds) / Release);
            samples[i] = value * Maths.Clamp01(time / Attack) * fading * fading;
        }

        return samples;
    }
}
