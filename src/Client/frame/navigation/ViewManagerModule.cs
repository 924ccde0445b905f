using Glimmerock.Shared.Utils;

namespace Glimmerock.Frame.Navigation;

public enum ViewManagerState { None = 0, PerformingShow = 1 }

/// <summary>A request that has to wait: for a screen, or for a port of whichever screen is current by then.</summary>
public readonly record struct MovementInfo(Type? goToNode, string getOut, bool modal, object[] parameters);

/// <summary>
/// Shows the screens of the navigation graph, one at a time with modals on top, and keeps hidden ones for reuse.
/// </summary>
public sealed class ViewManagerModule : ScriptModule, IViewManager
{
    readonly Stack<ViewNode> modalStack = new();
    MovementInfo? movementCache;
    ViewManagerState state;
    ViewNode? current;
    TypedPool? pool;

    public required ViewNodesNavigation config { get; init; }
    public required SceneObject canvas { get; init; }
    public bool useTransition { get; init; }

    /// <summary>Kept in front of the latest modal.</summary>
    public required SceneObject screenClickBLocker { get; init; }

    public override void Init()
    {
        pool = new TypedPool(CreateNode);
        Injection.Register<IViewManager>(this);
        canvas.DestroyChildren([screenClickBLocker]);
    }

    public void Show<T>() where T : ViewNode => Move(new MovementInfo(typeof(T), "", modal: false, []));

    public void ShowModal<T>(params object[] parameters) where T : ViewNode =>
        Move(new MovementInfo(typeof(T), "", modal: true, parameters));

    public bool GetOut(string outPort)
    {
        if (current is null)
        {
            Log.Warning("Current is null ");
            return false;
        }

        if (config.FromNode(current.GetType(), outPort) is not { } target)
        {
            Log.Warning($"{current.GetType().Name} node has no out port \"{outPort}\"");
            return false;
        }

        var mustWait = state == ViewManagerState.PerformingShow;
        if (mustWait)
            Log.Info("_ making get out cache _");
        Move(mustWait ? new MovementInfo(null, outPort, modal: false, []) : new MovementInfo(target.Type, "", modal: false, []));
        return true;
    }

    public void GoBack()
    {
        if (modalStack.TryPop(out var underneath))
        {
            current?.HideView();
            MakeCurrent(underneath);
            return;
        }

        Log.Warning("Going back on empty stack? -> trying to find \"back\" outport");
        GetOut("back");
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.Escape))
            GoBack();
    }

    protected override void OnDestroyed()
    {
        pool?.Clear();
        movementCache = null;
    }

    ViewNode CreateNode(Type type)
    {
        var template = config.Find(type) ?? throw new InvalidOperationException($"{type.Name} is not in the navigation graph.");
        var screen = Scenes.Add(template.Build(), canvas);
        screen.Owner.MoveToBack();
        return screen.Require<ViewNode>();
    }

    /// <summary>Screens ask to move on from inside their own show and hide hooks; only the last such request is kept.</summary>
    void Move(MovementInfo request)
    {
        if (state == ViewManagerState.PerformingShow)
        {
            movementCache = request;
            return;
        }

        state = ViewManagerState.PerformingShow;
        try
        {
            var screen = (ViewNode)pool!.Get(request.goToNode!);
            if (request.modal)
                ShowNodeModal(screen.SetParameters(request.parameters));
            else
                ShowNode(screen);
        }
        finally
        {
            state = ViewManagerState.None;
        }

        CheckCache();
    }

    void ShowNode(ViewNode screen)
    {
        while (modalStack.Count > 0)
            GoBack();

        var previous = current;
        MakeCurrent(screen);
        screen.ShowView();

        // A screen that hid itself comes back out of the pool while still current; hiding it now would undo its show.
        if (previous != screen)
            previous?.HideView();
    }

    void ShowNodeModal(ViewNode screen)
    {
        screen.ShowView();
        if (current is not null)
            modalStack.Push(current);
        MakeCurrent(screen);
        screen.Owner.MoveToFront();
        screenClickBLocker.MoveToFront();
    }

    void MakeCurrent(ViewNode screen)
    {
        current = screen;
        screen.Box.AnchoredPosition = Vector2.Zero;
    }

    void CheckCache()
    {
        if (movementCache is not { } request)
            return;

        movementCache = null;
        if (request.goToNode is null)
            GetOut(request.getOut);
        else
            Move(request);
    }
}
