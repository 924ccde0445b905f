namespace Glimmerock.Engine;

/// <summary>
/// One cut-out figure: a sprite renderer for each slot of a <see cref="Rig"/>, and the animator that poses them. The bones
/// are only arithmetic, so the slots stay direct children of <see cref="Root"/> and nothing shears.
/// </summary>
public sealed class Skeleton
{
    const float BlendSeconds = 0.12f;

    readonly Rig rig;
    readonly SpriteRenderer[] slots;
    readonly float[] pose;
    readonly float[] alphas;
    readonly PlacedBone[] placed;

    public Skeleton(string name, Rig rig)
    {
        this.rig = rig;
        slots = [.. rig.Slots.Select((slot, order) =>
            new SpriteRenderer { SortingOrder = order, Alpha = slot.RestingAlpha }.OnObject(slot.Name))];
        pose = new float[rig.Bones.Length * RigClip.ChannelsPerBone];
        alphas = new float[slots.Length];
        placed = new PlacedBone[rig.Bones.Length];
        Root = new SceneObject(name, slots).With(new SortingGroup(), Animator);
        Animator.Base.FadeSeconds = BlendSeconds;
        Animator.Posed += PlaceSlots;
    }

    public SceneObject Root { get; }

    /// <summary>It has no states until it is given clips made by <see cref="Clip"/>, and needs at least one to run.</summary>
    public Animator Animator { get; } = new();

    /// <summary>From the back to the front, each on an object named after its slot.</summary>
    public IReadOnlyList<SpriteRenderer> Slots => slots;

    /// <summary>A clip of the rig, bound to this figure.</summary>
    /// <param name="isOverlay">For a layer above the base: it sets only the channels and slots that it names.</param>
    public AnimationClip Clip(string clip, string? name = null, bool isOverlay = false)
    {
        var source = rig.Clips[clip];
        return new AnimationClip(name ?? clip, source.Length,
            (time, weight) => source.MixInto(pose, alphas, rig, time, weight, isOverlay), source.IsEndless);
    }

    void PlaceSlots()
    {
        for (var i = 0; i < placed.Length; i++)
            placed[i] = Place(rig.Bones[i], pose.AsSpan(i * RigClip.ChannelsPerBone));

        for (var i = 0; i < slots.Length; i++)
        {
            ref readonly var bone = ref placed[rig.Slots[i].Bone];
            var slot = slots[i].Owner;
            slot.LocalPosition = bone.Origin.WithZ(0);
            slot.LocalRotation = bone.Rotation;
            slot.LocalScale = bone.Scale.WithZ(1);
            slots[i].Alpha = alphas[i];
        }
    }

    PlacedBone Place(Rig.Bone bone, ReadOnlySpan<float> channels)
    {
        var parent = bone.Parent < 0 ? PlacedBone.Unmoved : placed[bone.Parent];
        var shift = new Vector2(channels[RigClip.X], channels[RigClip.Y]);
        var joint = parent.Origin + Vector2.Transform(parent.Scale * (bone.Joint + shift), parent.Rotation);
        var rotation = parent.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, channels[RigClip.Angle]);
        var scale = parent.Scale * new Vector2(channels[RigClip.ScaleX], channels[RigClip.ScaleY]);
        return new PlacedBone(joint - Vector2.Transform(scale * bone.Joint, rotation), rotation, scale);
    }

    /// <param name="Origin">Where the drawing's pivot ends up for whatever follows the bone.</param>
    readonly record struct PlacedBone(Vector2 Origin, Quaternion Rotation, Vector2 Scale)
    {
        public static readonly PlacedBone Unmoved = new(Vector2.Zero, Quaternion.Identity, Vector2.One);
    }
}
