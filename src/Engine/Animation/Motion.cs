namespace Glimmerock.Engine;

/// <summary>An endless little movement of its object, around the pose that it has when it starts.</summary>
public sealed class Motion(Action<SceneObject, Motion.Rest, float> move) : Component
{
    Rest rest;
    float time;

    /// <summary>Seconds already gone by at the start, so that neighbours do not move in step.</summary>
    public float Phase { get; set; }

    /// <summary>Anticlockwise.</summary>
    public static Motion Spin(float degreesPerSecond) =>
        new((target, rest, time) => target.Angle = rest.Angle + (degreesPerSecond * time % 360));

    /// <summary>Not for an object that a row or a column places: move a child of it instead.</summary>
    public static Motion Bob(Vector2 reach, float seconds) =>
        new((target, rest, time) => target.LocalPosition = rest.Position + (reach * Wave(time, seconds)).WithZ(0));

    public static Motion Sway(float degrees, float seconds) =>
        new((target, rest, time) => target.Angle = rest.Angle + (degrees * Wave(time, seconds)));

    public static Motion Pulse(float amount, float seconds) =>
        new((target, rest, time) => target.LocalScale = rest.Scale * (1 + (amount * Wave(time, seconds))));

    protected internal override void OnStarted() => rest = new Rest(Owner.LocalPosition, Owner.Angle, Owner.LocalScale);

    protected internal override void OnUpdate() => move(Owner, rest, Phase + (time += Clock.StepLength));

    static float Wave(float time, float seconds) => float.SinPi(2 * time / seconds);

    public readonly record struct Rest(Vector3 Position, float Angle, Vector3 Scale);
}
