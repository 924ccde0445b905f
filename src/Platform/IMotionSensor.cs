namespace Glimmerock.Platform;

/// <summary>How the device is being tilted.</summary>
public interface IMotionSensor
{
    bool Enabled { get; set; }

    /// <summary>In multiples of gravity; x is positive with the right edge down.</summary>
    Vector3 Acceleration { get; }
}
