namespace Glimmerock.Minigames.Race.Menus;

/// <summary>Makes a panel's usual choice each time it is shown, as if the player had pressed it.</summary>
public sealed class SetControlsOnStartRacing : Component
{
    public required Func<Button> SelectButton { get; init; }

    protected override void OnEnabled() => SelectButton().Click();
}
