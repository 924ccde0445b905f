/*
 * Switches the help section between its list and the About panel, starting at the list on each
 * activation; closing hides both and raises the static event that BurguerView answers by closing
 * the whole menu.
 */
namespace Glimmerock.Account.Menu;

/// <summary>The side menu's help section: the list of pages, or the About panel.</summary>
public sealed class HelpMenuManager : Component
{
    /// <summary>Asks the whole menu to close.</summary>
    public static event Action? OnExitSection;

    public required SceneObject home { get; init; }
    public required SceneObject about { get; init; }
    public required Button closeButton { get; init; }
    public required Button aboutButton { get; init; }
    public required Button aboutBackButton { get; init; }

    protected override void OnEnabled()
    {
        ShowSection(HelpSections.Home);
        aboutButton.AddListener(() => ShowSection(HelpSections.About));
        aboutBackButton.AddListener(() => ShowSection(HelpSections.Home));
        closeButton.AddListener(Exit);
    }

    /// <summary>
    /// Listeners are added at each activation, so without this a reopened section would run its
    /// handlers twice per click.
    /// </summary>
    protected override void OnDisabled() => Button.RemoveListenersOf(aboutButton, aboutBackButton, closeButton);

    void ShowSection(HelpSections section)
    {
        home.SetActive(section == HelpSections.Home);
        about.SetActive(section == HelpSections.About);
    }

    void Exit()
    {
        home.SetActive(false);
        about.SetActive(false);
        Guarded.Raise(OnExitSection);
    }
}
