using System.Globalization;

namespace Glimmerock.Frame.Dormant.Debugging;

/// <summary>Shows the frame rate in the label beside it.</summary>
public sealed class Framerate : Component
{
    Label? textFramerate;
    long lastFrame = TimeProvider.System.GetTimestamp();

    protected override void OnCreated() => textFramerate = this.Get<Label>();

    // The game's own clock steps evenly whatever the machine does, so this asks the real one.
    protected override void OnUpdate()
    {
        var duration = TimeProvider.System.GetElapsedTime(lastFrame).TotalSeconds;
        lastFrame = TimeProvider.System.GetTimestamp();
        textFramerate?.Text = Math.Round(1 / Math.Max(duration, 1e-6)).ToString(CultureInfo.InvariantCulture);
    }
}
