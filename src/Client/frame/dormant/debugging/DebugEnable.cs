using System.Diagnostics;

namespace Glimmerock.Frame.Dormant.Debugging;

/// <summary>Logs who started its parent object, for tracking down a panel that appears uninvited.</summary>
public sealed class DebugEnable : Component
{
    protected override void OnStarted()
    {
        if (Owner.Parent is not { } parent)
            return;

        var caller = new StackTrace().GetFrames()
            .Select(frame => frame.GetMethod()?.DeclaringType?.Name)
            .FirstOrDefault(type => type is not (null or nameof(DebugEnable)));
        if (!parent.IsActive)
            Log.Info($"My parent object {parent.Name} is disabled.");
        else if (caller is not null)
            Log.Info($"My parent object {parent.Name} was enabled by {caller}");
    }
}
