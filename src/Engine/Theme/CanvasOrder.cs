namespace Glimmerock.Engine;

/// <summary>Where each kind of canvas stands, from the back to the front. World cameras draw at 0.</summary>
public static class CanvasOrder
{
    public const int Backdrop = -100;

    /// <summary>The screens of the navigation graph.</summary>
    public const int Screens = 50;

    /// <summary>A scene's own interface.</summary>
    public const int Scene = 100;

    /// <summary>A scene loaded over another, and notices that outlive scenes.</summary>
    public const int Overlay = 300;

    public const int Loading = 600;

    /// <summary>What a phone would show over the app: consent, account choosers, the store's sheet, the web view.</summary>
    public const int Platform = 800;

    /// <summary>An open drop-down list.</summary>
    public const int Popup = 1000;
}
