/*
 * Checks the synthesised scores as plain sample data and the mixer without a sound device. Samples
 * are 16-bit stereo with the two channels interleaved, so neighbours in one channel lie two apart.
 * Clips are made in the background, and Samples stays null until that has ended, which is why
 * tests wait for it before they look. The mixer is shared and static, so a voice left playing
 * would reach into later tests.
 */
namespace Glimmerock.Tests;

public class SoundTests : EngineTest
{
    /// <summary>
    /// Paths are kept relative to the resource folder, because ReadText expects them so and the
    /// wave files take their names from them.
    /// </summary>
    public static TheoryData<string> Scores =>
        [.. Directory.EnumerateFiles(ResourceFolder.PathOf("sounds"), "*.score", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(ResourceFolder.PathOf(""), file))];

    /// <summary>Each score is also left in artifacts/sounds as a wave file, since no test can listen to it.</summary>
    [Theory, MemberData(nameof(Scores))]
    public void Every_score_is_heard_without_clipping_or_a_click_at_its_ends(string file)
    {
        var score = new Score(ResourceFolder.ReadText(file));
        var samples = Synthesiser.Render(score);
        // Written before the checks, so that a score which fails them can still be listened to.
        WriteWave(Path.ChangeExtension(file.Replace("sounds", "../artifacts/sounds"), ".wav"), samples);

        for (var channel = 0; channel < 2; channel++)
        {
            var heard = samples.Where((_, i) => i % 2 == channel).Select(sample => sample / 32768f).ToArray();
            Assert.InRange(heard.Max(MathF.Abs), 0.1f, 0.5f);
            // The average has to stay near zero, since a constant offset would click at the start
            // and end however quiet the sound is.
            Assert.InRange(MathF.Abs(heard.Average()), 0, 0.001f);
            if (score.IsLoop)
            {
                // The last sample is followed by the first when a loop comes round. That step may
                // be at most half as large again as the largest among the last 200 samples, plus a
                // small allowance for quiet endings.
                var usualStep = heard[^200..].Zip(heard[^199..], (a, b) => MathF.Abs(a - b)).Max();
                Assert.InRange(MathF.Abs(heard[0] - heard[^1]), 0, (usualStep * 1.5f) + 0.002f);
            }
            else
            {
                Assert.InRange(MathF.Abs(heard[0]) + MathF.Abs(heard[^1]), 0, 0.005f);
            }
        }
    }

    /// <summary>
    /// A failure ends in an empty array and not in null, so waiting for the samples also ends for a
    /// broken clip.
    /// </summary>
    [Fact]
    public void A_sound_that_cannot_be_made_is_reported_at_once_and_stays_silent()
    {
        var clip = new AudioClip("broken", 1, () => throw new InvalidDataException("the score has no notes"));

        Assert.True(SpinWait.SpinUntil(() => clip.Samples is not null, TimeSpan.FromSeconds(60)), "The sound never ended.");
        Assert.Empty(clip.Samples!);
        Assert.Equal(["The sound \"broken\" cannot be made: the score has no notes"], TakeErrors());
    }

    [Fact]
    public void A_source_keeps_time_with_no_sound_device_and_is_silent_while_inactive()
    {
        // The clip has no samples but a length of 0.5, so playing must end by the clock alone:
        // still on at 0.4, over at 0.6. The volume of 3 is cut to 1.
        var source = Spawn(new AudioSource { Clip = new AudioClip("beep", 0.5f, () => []), Volume = 3 }.OnObject("Source"));
        source.Play();
        Pass(0.4f);
        Assert.Equal((true, 1f, 1), (source.IsPlaying, source.Volume, AudioMixer.AudibleVoices));
        Pass(0.2f);
        Assert.False(source.IsPlaying);

        source.SetActive(false);
        source.Play();
        Assert.Equal(0, AudioMixer.AudibleVoices);
    }

    [Fact]
    public void A_loop_fades_in_and_out_where_it_would_jump_and_an_effect_keeps_its_attack()
    {
        // A loop is already sounding at its first sample; an effect starts at silence.
        var loop = Ready(new AudioClip("loop", 1, () => [.. Enumerable.Repeat((short)16_000, AudioMixer.SampleRate * 2)]));
        var effect = Ready(new AudioClip("effect", 1, () => [0, 0, .. Enumerable.Repeat((short)16_000, 20_000)]));
        var source = Spawn(new AudioSource { Clip = loop, Loops = true }.OnObject("Source"));
        // Holds 1024 stereo frames, enough for a whole fade in or out.
        var block = new short[2048];

        source.Play();
        AudioMixer.Mix(block);
        Assert.InRange(block[0], 0, 100);
        AssertGlides(block);

        source.Stop();
        AudioMixer.Mix(block);
        // The fade starts from full level, which leaves the mixer at 14,000 to 15,000 for an input
        // of 16,000. The next block must be all silence.
        Assert.InRange(block[0], 14_000, 15_000);
        Assert.InRange(block[^1], 0, 100);
        AssertGlides(block);
        AudioMixer.Mix(block);
        Assert.All(block, sample => Assert.Equal(0, sample));

        source.PlayOneShot(effect);
        AudioMixer.Mix(block);
        // Index 2 is the left channel's second frame. It is at full level straight away, which a
        // fade would have softened.
        Assert.Equal((0, 14_000), (block[0], block[2] / 1000 * 1000));
        source.Stop();
        // Lets the stopped effect fade out here, so that it does not sound into the next test.
        AudioMixer.Mix(block);
    }

    static AudioClip Ready(AudioClip clip)
    {
        Assert.True(SpinWait.SpinUntil(() => clip.Samples is not null, TimeSpan.FromSeconds(10)));
        return clip;
    }

    /// <summary>
    /// Pairs each sample with the next of its own channel. At steps of at most 100, reaching full
    /// level takes 140 frames or more.
    /// </summary>
    static void AssertGlides(short[] block) =>
        Assert.All(block.Zip(block[2..]), pair => Assert.InRange(Math.Abs(pair.First - pair.Second), 0, 100));

    /// <summary>
    /// Writes the usual 44-byte header for uncompressed 16-bit stereo, then the samples. A frame is
    /// 2 channels of 2 bytes, hence the 4 in the block size and the byte rate. The tags are byte
    /// literals because BinaryWriter would put a length in front of a string.
    /// </summary>
    static void WriteWave(string file, short[] samples)
    {
        var path = ResourceFolder.PathOf(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var wave = new BinaryWriter(File.Create(path));
        wave.Write("RIFF"u8);
        wave.Write(36 + (samples.Length * 2));
        wave.Write("WAVEfmt "u8);
        wave.Write(16);
        wave.Write((short)1);
        wave.Write((short)2);
        wave.Write(AudioMixer.SampleRate);
        wave.Write(AudioMixer.SampleRate * 4);
        wave.Write((short)4);
        wave.Write((short)16);
        wave.Write("data"u8);
        wave.Write(samples.Length * 2);
        foreach (var sample in samples)
            wave.Write(sample);
    }
}
