namespace Glimmerock.GameName;

/// <summary>What a hosted game may ask of the frame around it.</summary>
public interface IGameControls
{
    void BackToMenu();
}

public sealed class MyGameControls(IViewManager viewManager) : IGameControls
{
    public void BackToMenu() => viewManager.Show<MainMenuView>();
}
