using System.Collections.Concurrent;
using System.Text.Json;

namespace Glimmerock.Engine;

/// <summary>
/// The bones, slots and clips of a cut-out figure, shared by all its copies. The files use the drawing's conventions
/// (pixels, y down, degrees clockwise); everything here is already in world units.
/// </summary>
public sealed class Rig
{
    static readonly ConcurrentDictionary<string, Rig> loaded = new();

    public Rig(string rigJson, string posesJson)
    {
        var file = JsonSerializer.Deserialize<RigFile>(rigJson, JsonSerializerOptions.Web)!;
        Vector2 ToWorld(float[] point) => new Vector2(point[0] - file.Origin[0], file.Origin[1] - point[1]) / file.PixelsPerUnit;
        int BoneNumber(string? name) => Array.FindIndex(file.Bones, bone => bone.Name == name);

        PixelsPerUnit = file.PixelsPerUnit;
        Seat = ToWorld(file.Seat ?? file.Origin);
        Bones = [.. file.Bones.Select(bone => new Bone(bone.Name, BoneNumber(bone.Parent), ToWorld(bone.Joint)))];
        Slots = [.. file.Slots.Select(slot => new Slot(slot.Name, BoneNumber(slot.Bone), slot.Alpha ?? 1))];
        Clips = JsonSerializer.Deserialize<Dictionary<string, RigClip.Entry>>(posesJson, JsonSerializerOptions.Web)!
            .ToDictionary(entry => entry.Key, entry => new RigClip(entry.Value, this));
    }

    /// <summary>The point that rests on a chair.</summary>
    public Vector2 Seat { get; }

    /// <summary>From the back to the front.</summary>
    public Slot[] Slots { get; }

    public IReadOnlyDictionary<string, RigClip> Clips { get; }

    /// <summary>Parents come before their children.</summary>
    internal Bone[] Bones { get; }

    internal float PixelsPerUnit { get; }

    /// <summary>Reads "rig.json" and "poses.json" after this prefix, a path within the resources.</summary>
    public static Rig Load(string prefix) => loaded.GetOrAdd(prefix,
        static prefix => new Rig(ResourceFolder.ReadText(prefix + "rig.json"), ResourceFolder.ReadText(prefix + "poses.json")));

    public readonly record struct Slot(string Name, int Bone, float RestingAlpha);

    /// <param name="Parent">-1 for the root.</param>
    internal readonly record struct Bone(string Name, int Parent, Vector2 Joint);

    sealed record RigFile(float PixelsPerUnit, float[] Origin, float[]? Seat, BoneEntry[] Bones, SlotEntry[] Slots);

    sealed record BoneEntry(string Name, string? Parent, float[] Joint);

    sealed record SlotEntry(string Name, string Bone, float? Alpha);
}
