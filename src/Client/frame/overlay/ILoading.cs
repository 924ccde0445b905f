namespace Glimmerock.Frame.Overlay;

/// <summary>The full-screen overlay that covers scene changes and long waits.</summary>
public interface ILoading
{
    /// <summary>Brings the overlay up: at once, or with a one-second fade.</summary>
    void Load(bool fullAlpha = true);

    /// <summary>Takes it down, which lasts about 1.8 s.</summary>
    void Unload();

    bool isloading();
}
