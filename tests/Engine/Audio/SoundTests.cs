namespace Glimmerock.Tests;

public class SoundTests : EngineTest
{
    public static TheoryData<string> Scores =>
        [.. Directory.EnumerateFiles(ResourceFolder.PathOf("sounds"), "*.score", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(ResourceFolder.PathOf(""), file))];

    [Theory, MemberData(nameof(Scores))]
    public void Every_score_is_heard_without_clipping_or_a_click_at_its_ends(string file)
    {
        var score = new Score(ResourceFolder.ReadText(file));
        var left = Synthesiser.Render(score).Where((_, i) => i % 2 == 0).Select(sample => sample / 32768f).ToArray();

        Assert.InRange(left.Max(MathF.Abs), 0.1f, 0.5f);
        if (score.IsLoop)
        {
            var usualStep = left[^200..].Zip(left[^199..], (a, b) => MathF.Abs(a - b)).Max();
            Assert.InRange(MathF.Abs(left[0] - left[^1]), 0, (usualStep * 1.5f) + 0.002f);
        }
        else
        {
            Assert.InRange(MathF.Abs(left[0]) + MathF.Abs(left[^1]), 0, 0.005f);
        }
    }

    [Fact]
    public void A_source_keeps_time_with_no_sound_device_and_is_silent_while_inactive()
    {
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
}
