namespace Glimmerock.Frame.Settings;

/// <summary>Keys of the device's store that several features read.</summary>
public static class PersistentValues
{
    /// <summary>1 means that sound is off.</summary>
    public const string SoundOff = "Sound";
}
