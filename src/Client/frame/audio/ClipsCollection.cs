using System.Diagnostics.CodeAnalysis;

namespace Glimmerock.Frame.Audio;

public sealed record PairTrackID(string id, AudioClip clip);

/// <summary>The sound effects by key, in any letter case.</summary>
public sealed class ClipsCollection(List<PairTrackID> pairs)
{
    /// <summary>Every score in resources/sounds/effects, under its file's name.</summary>
    public static ClipsCollection OfAllEffects() =>
        new([.. Directory.EnumerateFiles(ResourceFolder.PathOf("sounds/effects"), "*.score")
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Select(name => new PairTrackID(name, AudioClip.Get($"effects/{name}")))]);

    public AudioClip? GetClip(string key) =>
        pairs.Find(pair => pair.id.Equals(key, StringComparison.InvariantCultureIgnoreCase))?.clip;

    public bool TryGetClip(string key, [NotNullWhen(true)] out AudioClip? clip) => (clip = GetClip(key)) is not null;
}
