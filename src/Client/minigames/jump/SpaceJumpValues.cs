namespace Glimmerock.Minigames.Jump;

/// <summary>What the jumping game keeps in the device's store.</summary>
static class SpaceJumpValues
{
    /// <summary>The coins picked up in the running game.</summary>
    public static int Bonus
    {
        get => KeyValueStore.Device.GetInt("Bonus");
        set => KeyValueStore.Device.SetInt("Bonus", value);
    }

    /// <summary>The player chose to steer by tilting.</summary>
    public static bool Tilt
    {
        get => KeyValueStore.Device.GetInt("Tilt") == 1;
        set => KeyValueStore.Device.SetInt("Tilt", value ? 1 : 0);
    }

    /// <summary>Plays one of the clips, at random, unless the sound is off.</summary>
    public static void PlayOneOf(this AudioSource source, IReadOnlyList<AudioClip> clips)
    {
        if (KeyValueStore.Device.GetInt(PersistentValues.SoundOff) != 1)
            source.PlayOneShot(Rng.Pick(clips));
    }
}
