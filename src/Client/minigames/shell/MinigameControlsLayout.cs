/*
 * Builds the controls screen around one MinigameInputManager, to which all input goes. The buttons
 * write to it through the press areas that Held makes, the arrows through their
 * MinigameDpadButton, and the keyboard through MinigameKeys. The manager then shows what is held
 * by changing the pictures.
 */
namespace Glimmerock.Minigames.Shell;

/// <summary>The d-pad and the buttons, each with a hint at the keys that hold it.</summary>
static class MinigameControlsLayout
{
    const float DpadSide = 168;

    public static SceneObject Build()
    {
        var dpad = Ui.Picture("minigames/dpad_neutral", DpadSide, DpadSide).Named("Dpad")
            .Containing(Arrow("Up", Anchors.Top), Arrow("Down", Anchors.Bottom), Arrow("Left", Anchors.Left),
                Arrow("Right", Anchors.Right));
        var primary = Ui.Picture("minigames/primary_released", 128, 128).Named("PrimaryButton");
        var secondary = Ui.Picture("minigames/secondary_released", 88, 88).Named("SecondaryButton");

        // It is given the same pictures that are placed on the screen below, because it swaps
        // their sprites. It must exist before the screen is put together, as Held binds its
        // setters.
        var input = new MinigameInputManager
        {
            DpadImage = dpad, PrimaryImage = primary, SecondaryImage = secondary,
            DpadUp = Picture("dpad_up"), DpadDown = Picture("dpad_down"), DpadLeft = Picture("dpad_left"),
            DpadRight = Picture("dpad_right"),
            DpadNeutral = Picture("dpad_neutral"),
            PrimaryButtonPressed = Picture("primary_pressed"), PrimaryButtonReleased = Picture("primary_released"),
            SecondaryButtonPressed = Picture("secondary_pressed"), SecondaryButtonReleased = Picture("secondary_released"),
        };
        return Ui.Screen("Controls", MinigamesLayout.ControlsOrder,
                dpad.Anchor(Anchors.BottomLeft, 32, 32).Containing(Hint("← →")),
                primary.Anchor(Anchors.BottomRight, -32, 40).With(Held(input.SetPrimaryButton)).Containing(Hint("↑")),
                // Neither game nor the carousel has a use for the second button yet, so it stays out of sight.
                secondary.Anchor(Anchors.BottomRight, -176, 32).With(Held(input.SetSecondaryButton)).Inactive())
            .With(new MinigameKeys(input), input);
    }

    static Sprite Picture(string name) => Art.Get($"minigames/{name}");

    /// <summary>
    /// Maps an edge coordinate of 0, 0.5 or 1 to -1, 0 or 1, so an edge at (1, 0.5) gives
    /// horizontal 1 and vertical 0.
    /// </summary>
    static SceneObject Arrow(string name, Vector2 edge) => Ui.Area($"Dpad{name}", DpadSide * 0.4f, DpadSide * 0.4f).Anchor(edge)
        .With(new MinigameDpadButton { HorizontalValue = (edge.X * 2) - 1, VerticalValue = (edge.Y * 2) - 1 });

    static SceneObject Hint(string keys) => Ui.Badge(Ui.Text(keys), Palette.Ink).Anchor(Anchors.Bottom, 0, -26);

    /// <summary>
    /// Both events are needed: without Released the manager's held flag would stay true.
    /// </summary>
    static PressArea Held(Action<bool> set)
    {
        var area = new PressArea();
        area.Pressed += _ => set(true);
        area.Released += _ => set(false);
        return area;
    }
}
