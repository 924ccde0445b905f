/*
 * Stacks full-size panels, presses Escape and checks through a list of names that only the front
 * one's close button is used.
 */
namespace Glimmerock.Tests;

public class WayOutTests : EngineTest
{
    [Fact]
    public void Escape_closes_the_front_panel_only_and_never_a_covered_one()
    {
        var closed = new List<string>();
        SceneObject Panel(string name, bool closable) => Spawn(Ui.Screen(name,
            Ui.PrimaryButton("Cover").Size(Screen.Size.X, Screen.Size.Y),
            closable ? Ui.CloseButton().OnClick(() => closed.Add(name)) : Ui.PrimaryButton("Ok")));

        Panel("list", closable: true);
        Panel("question", closable: true);
        Step();
        Press(Key.Escape);
        Assert.Equal(["question"], closed);
        Assert.False(Keyboard.WasPressed(Key.Escape));

        // This panel has no close button, so Escape must do nothing rather than reach "question"
        // beneath it.
        Panel("wait", closable: false);
        Step();
        Press(Key.Escape);
        Assert.Equal(["question"], closed);
    }
}
