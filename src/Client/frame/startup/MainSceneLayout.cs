/*
 * Assembles the main scene's objects and hands GameContext the modules it has to start. The two
 * arrays are used twice: their modules are placed in the scene as components, and GameContext
 * calls Init on the same instances.
 */
namespace Glimmerock.Frame.Startup;

/// <summary>
/// The scene that stays loaded under all the others until a restart: start-up, the screens' canvas, sound and the overlay.
/// </summary>
static class MainSceneLayout
{
    public static SceneObject Build()
    {
        // One object with two users: it lies in the canvas and is also given to the view manager
        // module. It starts inactive.
        var blocker = Ui.Full("ScreenClickBlocker").Inactive();
        var canvas = Ui.Screen("Screens", CanvasOrder.Screens, blocker);

        // GameContext runs these in array order before the blocking steps, so ViewManagerModule
        // has to stay ahead of ViewFirstFlow.
        ScriptModule[] unblockable =
        [
            new ViewManagerModule { config = NavigationGraph.Build(), canvas = canvas, screenClickBLocker = blocker }
                .OnObject("ViewManager"),
            new ViewFirstFlow().OnObject("FirstFlow"),
            AudioLayout.Build(),
        ];
        // These run last, after the blocking steps and the AfterGameModules list.
        ScriptModule[] lockable =
        [
            new Loader().OnObject("Loader"),
            SnapshotLayout.Service(),
        ];

        return new SceneObject(GameScenes.MainScene,
        [
            canvas,
            new AnalyticsSender().OnObject("Analytics").With(new AmplitudeAnalytics()),
            .. unblockable,
            .. lockable,
            new GameContext { scriptModulesUnblockable = unblockable, scriptModulesLockables = lockable }.OnObject("GameContext"),
            new InitLanguages().OnObject("Languages"),
            LoadingOverlayLayout.Build(),
        ]);
    }
}
