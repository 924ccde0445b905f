/*
 * Moves its owner between the position it was created at and GoTo with tweens. Enabling starts the
 * outward move, OnUpdate reverses it near each end if asked to, and disabling puts the owner back
 * where it began.
 */
namespace Glimmerock.Avatar.Dormant;

/// <summary>Drifts a menu's decoration slowly to a place, perhaps turning, and perhaps back and forth for ever.</summary>
public sealed class MenuPlayerOrbiting : Component
{
    const float Arrived = 0.1f;

    /// <summary>
    /// Captured once at creation, so every enabling starts from the same pose.
    /// </summary>
    Vector3 basePosition, baseAngles;
    Tween? move, turn;
    bool goingBack;

    public Vector3 GoTo { get; init; }
    public bool rotate { get; init; }
    public bool backAndForth { get; init; }
    public float rotateAngle { get; init; }
    public float duration { get; init; } = 30;

    protected override void OnCreated() => (basePosition, baseAngles) = (Owner.LocalPosition, Owner.LocalEuler);

    protected override void OnEnabled()
    {
        Head(back: false);
        // Started after Head, because Head stops both tweens and would end this one too.
        if (rotate)
            turn = Tween.Between(this, baseAngles.Z, rotateAngle, duration, angle => Owner.Angle = angle, Ease.InOutSine);
    }

    protected override void OnUpdate()
    {
        if (backAndForth && Vector3.Distance(Owner.LocalPosition, goingBack ? basePosition : GoTo) <= Arrived)
            Head(!goingBack);
    }

    protected override void OnDisabled()
    {
        // The tweens stop before the pose is restored, so that they cannot move the owner away
        // from it again.
        Stop();
        (Owner.LocalPosition, Owner.LocalEuler) = (basePosition, baseAngles);
    }

    void Head(bool back)
    {
        Stop();
        goingBack = back;
        move = this.TweenLocalPosition(back ? basePosition : GoTo, duration, Ease.InOutSine);
    }

    void Stop()
    {
        move?.Stop();
        turn?.Stop();
    }
}
