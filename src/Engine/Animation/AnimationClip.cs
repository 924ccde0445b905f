namespace Glimmerock.Engine;

/// <summary>
/// Sets whatever a clip moves as it is <paramref name="time"/> seconds in, mixed by <paramref name="weight"/> over what is there.
/// </summary>
public delegate void Pose(float time, float weight);

/// <summary>A movement of a fixed length, written as a function of time.</summary>
public sealed record AnimationClip(string Name, float Length, Pose Pose, bool Loops = false)
{
    /// <summary>For a clip that is never mixed with another.</summary>
    public AnimationClip(string name, float length, Action<float> pose, bool loops = false)
        : this(name, length, (time, _) => pose(time), loops) { }

    internal void Apply(float time, float weight) => Pose(Loops && Length > 0 ? time % Length : MathF.Min(time, Length), weight);
}
