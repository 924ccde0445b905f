namespace Glimmerock.Engine;

/// <summary>A number chosen by pressing or dragging along the box, from left to right.</summary>
public sealed class Slider : Control, IDragHandler
{
    /// <summary>Raised when code changes it too.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, Min, Max);
            if (field == value)
                return;

            field = value;
            RaiseStateChanged();
            Guarded.Raise(Changed, value);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Fraction => Maths.InverseLerp(Min, Max, Value);

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = Box.WorldRect;
        if (AcceptsInput)
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(track.Left, track.Right, pointer.Position.X));
    }
}
