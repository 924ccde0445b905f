namespace Glimmerock.Account.Menu;

/// <summary>The side menu's first section.</summary>
public sealed class MainMenuManager : Component
{
    /// <summary>Asks the whole menu to close.</summary>
    public static event Action? OnExitSection;

    public required Button closeButton { get; init; }

    protected override void OnEnabled() => closeButton.AddListener(Exit);

    protected override void OnDisabled() => closeButton.RemoveAllListeners();

    void Exit()
    {
        Guarded.Raise(OnExitSection);
        Owner.SetActive(false);
    }
}
