namespace Glimmerock.Engine;

/// <summary>One playing of a clip. Its source sets it from the main thread; the mixer reads it from the sound thread.</summary>
sealed class Voice(AudioClip clip, float gain)
{
    double position;
    float? heardVolume;

    public AudioClip Clip => clip;

    public float Gain => gain;

    public float Volume { get; set; }

    public float Pitch { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>Seconds played by the game's clock, which decides when it is over whether or not anything is heard.</summary>
    public float Elapsed { get; set; }

    /// <summary>Stopped by the game, and fading out over the next block so that it does not stop with a click.</summary>
    public bool IsEnding { get; set; }

    /// <summary>Whether the last block mixed had anything of it in it.</summary>
    public bool WasHeard => heardVolume > 0;

    public void AddTo(Span<float> output)
    {
        if (clip.Samples is not { Length: > 0 } samples)
            return;

        // The volume glides over the block, or every change of it would click. So does a start where the sound is already
        // under way, as a loop's is; an effect begins at silence by itself and keeps its attack.
        var frames = samples.Length / 2;
        var startsSilent = position == 0 && samples[0] == 0 && samples[1] == 0;
        var (volume, target, pitch) = (heardVolume ?? (startsSilent ? Volume : 0), IsEnding ? 0 : Volume, Math.Abs(Pitch));
        var glide = (target - volume) / (output.Length / 2);
        heardVolume = target;

        for (var i = 0; i + 1 < output.Length && (Loops || position < frames); i += 2, position += pitch, volume += glide)
        {
            position %= frames;
            var frame = (int)position;
            var (next, between) = ((frame + 1) % frames, (float)(position - frame));
            output[i] += volume / short.MaxValue * float.Lerp(samples[frame * 2], samples[next * 2], between);
            output[i + 1] += volume / short.MaxValue * float.Lerp(samples[(frame * 2) + 1], samples[(next * 2) + 1], between);
        }
    }
}
