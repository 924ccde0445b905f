namespace Glimmerock.Engine;

/// <summary>A sound. Its length is known at once; its samples are made, off the main thread, when it is first heard.</summary>
public sealed class AudioClip(string name, float length, Func<short[]> render)
{
    static readonly Dictionary<string, AudioClip> byName = [];

    readonly Lazy<Task<short[]>> samples = new(() => Task.Run(() =>
    {
        try
        {
            return render();
        }
        catch (Exception failure)
        {
            // Only the mixer asks, and it plays on without the sound: this is the one word of it.
            Log.Error($"The sound \"{name}\" cannot be made: {failure.Message}");
            return [];
        }
    }));

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Left and right in turn, at <see cref="AudioMixer.SampleRate"/>; null until they are ready.</summary>
    internal short[]? Samples => samples.Value.IsCompletedSuccessfully ? samples.Value.Result : null;

    /// <summary>The sound written in resources/sounds/<paramref name="name"/>.score.</summary>
    public static AudioClip Get(string name) => byName.TryGetValue(name, out var clip) ? clip : byName[name] = Load(name);

    static AudioClip Load(string name)
    {
        var file = $"sounds/{name}.score";
        if (!ResourceFolder.Exists(file))
        {
            Log.Warning($"There is no sound \"{name}\".");
            return new AudioClip(name, 0, () => []);
        }

        var score = new Score(ResourceFolder.ReadText(file));
        return new AudioClip(name, score.Length, () => Synthesiser.Render(score));
    }
}
