namespace Glimmerock.Engine;

/// <summary>
/// One clip of a <see cref="Rig"/>: eased keys for the bones' channels, and stepped ones for the slots' alphas.
/// </summary>
public sealed class RigClip
{
    /// <summary>A pose holds these numbers for each bone in turn.</summary>
    internal const int X = 0, Y = 1, Angle = 2, ScaleX = 3, ScaleY = 4, ChannelsPerBone = 5;

    readonly float round;
    readonly bool loops;

    // Null where the clip leaves a channel or a slot alone.
    readonly Key[]?[] channels;
    readonly Key[]?[] alphas;

    internal RigClip(Entry entry, Rig rig)
    {
        (round, loops, Next) = (entry.Length, entry.Loop, entry.Next);
        Length = entry.Length * (entry.Repeat ?? 1);

        (string Name, float Factor)[] units =
            [("x", 1 / rig.PixelsPerUnit), ("y", -1 / rig.PixelsPerUnit), ("rotation", -MathF.PI / 180),
                ("scaleX", 1), ("scaleY", 1)];
        channels =
        [
            .. from bone in rig.Bones
               from unit in units
               select Read(entry.Bones?.GetValueOrDefault(bone.Name)?.GetValueOrDefault(unit.Name), unit.Factor),
        ];
        alphas = [.. rig.Slots.Select(slot => Read(entry.Slots?.GetValueOrDefault(slot.Name), 1))];
    }

    /// <summary>In seconds, with all its rounds.</summary>
    public float Length { get; }

    /// <summary>The clip that follows it; without one it plays until it is told otherwise.</summary>
    public string? Next { get; }

    public bool IsEndless => loops && Next is null;

    /// <param name="isOverlay">Keeps what the clip does not name, instead of putting it at rest.</param>
    internal void MixInto(Span<float> pose, Span<float> slotAlphas, Rig rig, float time, float weight, bool isOverlay)
    {
        if (loops)
            time %= round;

        for (var i = 0; i < channels.Length; i++)
        {
            if (channels[i] is { } keys)
                pose[i] = float.Lerp(pose[i], Eased(keys, time), weight);
            else if (!isOverlay)
                pose[i] = float.Lerp(pose[i], i % ChannelsPerBone >= ScaleX ? 1 : 0, weight);
        }

        for (var i = 0; i < alphas.Length; i++)
        {
            if (alphas[i] is { } keys)
                slotAlphas[i] = keys[Math.Max(0, KeysUpTo(keys, time) - 1)].Value;
            else if (!isOverlay)
                slotAlphas[i] = rig.Slots[i].RestingAlpha;
        }
    }

    static Key[]? Read(float[][]? keys, float factor) => keys?.Select(key => new Key(key[0], key[1] * factor)).ToArray();

    static int KeysUpTo(Key[] keys, float time)
    {
        var count = 0;
        while (count < keys.Length && keys[count].Time <= time)
            count++;
        return count;
    }

    float Eased(Key[] keys, float time)
    {
        var next = KeysUpTo(keys, time);
        if (!loops && (next == 0 || next == keys.Length))
            return keys[Math.Max(0, next - 1)].Value;

        var from = next > 0 ? keys[next - 1] : keys[^1] with { Time = keys[^1].Time - round };
        var to = next < keys.Length ? keys[next] : keys[0] with { Time = keys[0].Time + round };
        var s = Maths.InverseLerp(from.Time, to.Time, time);
        return float.Lerp(from.Value, to.Value, s * s * (3 - (2 * s)));
    }

    internal sealed record Entry(float Length, bool Loop, int? Repeat, string? Next,
        Dictionary<string, Dictionary<string, float[][]>>? Bones, Dictionary<string, float[][]>? Slots);

    readonly record struct Key(float Time, float Value);
}
