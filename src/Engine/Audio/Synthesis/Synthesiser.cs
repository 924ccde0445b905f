/*
 * Renders a score to 16-bit stereo samples. Render plays each distinct note once, mixes it into
 * two channels wherever it occurs, adds echoes if the score has any room, and scales the result to
 * the score's level. Loops are treated as circular throughout, so that their end runs into their
 * start.
 */
namespace Glimmerock.Engine;

/// <summary>Performs a score.</summary>
static class Synthesiser
{
    // In samples, and without common factors, so that the echoes never line up into a pitch.
    static readonly int[] echoes = [1601, 1949, 2311, 2707];

    /// <returns>Left and right in turn.</returns>
    public static short[] Render(Score score)
    {
        var frames = (int)MathF.Round(score.Length * AudioMixer.SampleRate);
        float[][] channels = [new float[frames], new float[frames]];
        foreach (var alike in score.Notes.GroupBy(note => (note.Instrument, note.Pitch, note.EndPitch, note.Seconds)))
        {
            var sound = alike.Key.Instrument.Play(alike.Key.Pitch, alike.Key.EndPitch, alike.Key.Seconds);
            foreach (var note in alike)
            {
                // Panning only weakens the far side: at 0.5 the left gets half and the right stays
                // full.
                Add(sound, channels[0], note.Start, note.Gain * MathF.Min(1, 1 - note.Pan));
                Add(sound, channels[1], note.Start, note.Gain * MathF.Min(1, 1 + note.Pan));
            }
        }

        if (score.Room > 0)
            channels = [Reverberate(channels[0], score, 0), Reverberate(channels[1], score, 46)];

        // One scale for both channels keeps the panning intact.
        var scale = score.Level * short.MaxValue / channels.Max(channel => channel.Max(MathF.Abs));
        var samples = new short[frames * 2];
        // A sound that does not loop fades over its last 500 frames, about 11 milliseconds; fading
        // a loop would leave a dip at the seam.
        for (var i = 0; i < samples.Length; i++)
            samples[i] =
                (short)(channels[i % 2][i / 2] * scale * (score.IsLoop ? 1 : Maths.Clamp01((samples.Length - i) / 1000f)));
        return samples;
    }

    static void Add(float[] sound, float[] channel, float start, float gain)
    {
        // The index wraps, so what rings past a loop's end lands at its start.
        var at = (int)(start * AudioMixer.SampleRate);
        foreach (var sample in sound)
            channel[at++ % channel.Length] += sample * gain;
    }

    /// <summary>Damped echoes. A loop starts with the echoes of its own end already sounding.</summary>
    static float[] Reverberate(float[] dry, Score score, int stagger)
    {
        var wet = (float[])dry.Clone();
        var leadIn = score.IsLoop ? Math.Min(dry.Length, 3 * AudioMixer.SampleRate) : 0;
        foreach (var echo in echoes)
        {
            // The stagger gives the right channel longer delays than the left, which sets their
            // echoes apart.
            var (line, damped) = (new float[echo + stagger], 0f);
            for (var i = -leadIn; i < dry.Length; i++)
            {
                // The slot still holds what went in one full delay ago, so it must be read before
                // it is refilled.
                ref var slot = ref line[(i + leadIn) % line.Length];
                damped += 0.4f * (slot - damped);
                if (i >= 0)
                    wet[i] += damped * score.Room / echoes.Length;
                // Feedback below 1 lets the echoes die away. During the lead-in i is negative and
                // reads the loop's end.
                slot = dry[(i + dry.Length) % dry.Length] + (damped * 0.74f);
            }
        }

        return wet;
    }
}
