namespace Glimmerock.Engine;

/// <summary>Fades and grows its object into place each time it is activated, so that nothing pops.</summary>
public sealed class EaseIn : Component, IFading
{
    const float Seconds = 0.2f;

    Tween? tween;

    /// <summary>1 leaves the scale alone.</summary>
    public float FromScale { get; set; } = 0.92f;

    public float Alpha { get; private set; } = 1;

    protected internal override void OnEnabled()
    {
        var scale = Owner.LocalScale;
        tween = Tween.Between(this, 0, 1, Seconds, t =>
        {
            Alpha = Ease.OutCubic.At(t);
            if (FromScale != 1)
                Owner.LocalScale = scale * float.Lerp(FromScale, 1, Ease.OutBack.At(t));
        }, Ease.Linear).InRealTime();
    }

    protected internal override void OnDisabled() => tween?.Complete();
}
