namespace Glimmerock.Platform;

/// <summary>Shows a dialog of the platform's own. Like a phone's, it stays up whatever the game's scenes do.</summary>
static class PlatformSheet
{
    /// <param name="layout">Builds the sheet, given the action with which its buttons answer.</param>
    public static async Task<T> AskAsync<T>(Func<Action<T>, SceneObject> layout)
    {
        var answer = new TaskCompletionSource<T>();
        var sheet = layout(value => answer.TrySetResult(value));
        sheet.KeepAcrossScenes();
        var given = await answer.Task;
        sheet.Destroy();
        return given;
    }
}
