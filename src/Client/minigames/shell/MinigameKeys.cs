namespace Glimmerock.Minigames.Shell;

/// <summary>Holds the on-screen controls down for the keyboard, since one mouse cannot steer and accelerate at once.</summary>
sealed class MinigameKeys(MinigameInputManager input) : Component
{
    bool wasPrimary, wasSecondary;

    protected override void OnUpdate()
    {
        var horizontal = (Either(Key.Right, Key.D) ? 1 : 0) - (Either(Key.Left, Key.A) ? 1 : 0);
        if (horizontal != 0 || input.IsKeyOnDpad)
            (input.HorizontalAxis, input.IsKeyOnDpad) = (horizontal, horizontal != 0);

        // Only changes are passed on, so that keys at rest do not let go of what the mouse is holding.
        var (primary, secondary) = (Either(Key.Up, Key.W) || Either(Key.Space, Key.Enter), Either(Key.Down, Key.S));
        if (primary != wasPrimary)
            input.SetPrimaryButton(wasPrimary = primary);
        if (secondary != wasSecondary)
            input.SetSecondaryButton(wasSecondary = secondary);
    }

    static bool Either(Key one, Key other) => Keyboard.IsDown(one) || Keyboard.IsDown(other);
}
