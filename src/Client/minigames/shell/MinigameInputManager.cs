namespace Glimmerock.Minigames.Shell;

/// <summary>The one virtual controller of the minigames. The on-screen controls write to it, and it shows their state.</summary>
public sealed class MinigameInputManager : FirstInScene<MinigameInputManager>
{
    public float HorizontalAxis { get; set; }
    public float VerticalAxis { get; set; }
    long primaryPressedAt = -1, secondaryPressedAt = -1;
    bool primaryHeld, secondaryHeld;

    /// <summary>Also true in the step of a press that was let go within it, as a quick click's is.</summary>
    public bool PrimaryButton => primaryHeld || primaryPressedAt == Clock.StepCount;

    public bool SecondaryButton => secondaryHeld || secondaryPressedAt == Clock.StepCount;

    /// <summary>A key is standing in for a finger on the d-pad.</summary>
    public bool IsKeyOnDpad { get; set; }

    /// <summary>The axes count only while something is held, so a missed release cannot leave one stuck.</summary>
    public bool IsHeld => Pointer.IsDown || IsKeyOnDpad;

    public required Image DpadImage { get; init; }
    public required Image PrimaryImage { get; init; }
    public required Image SecondaryImage { get; init; }
    public required Sprite DpadUp { get; init; }
    public required Sprite DpadDown { get; init; }
    public required Sprite DpadRight { get; init; }
    public required Sprite DpadLeft { get; init; }
    public required Sprite DpadNeutral { get; init; }
    public required Sprite PrimaryButtonPressed { get; init; }
    public required Sprite PrimaryButtonReleased { get; init; }
    public required Sprite SecondaryButtonPressed { get; init; }
    public required Sprite SecondaryButtonReleased { get; init; }

    public float GetHorizontal() => IsHeld ? HorizontalAxis : HorizontalAxis = 0;

    public float GetVertical() => IsHeld ? VerticalAxis : VerticalAxis = 0;

    public bool GetPrimaryButton() => PrimaryButton;

    public bool GetSecondaryButton() => SecondaryButton;

    public void SetHorizontal(float value) => HorizontalAxis = value;

    public void SetVertical(float value) => VerticalAxis = value;

    public void SetPrimaryButton(bool held)
    {
        if (held)
            primaryPressedAt = Clock.StepCount;
        primaryHeld = held;
    }

    public void SetSecondaryButton(bool held)
    {
        if (held)
            secondaryPressedAt = Clock.StepCount;
        secondaryHeld = held;
    }

    public bool AnyButton() => PrimaryButton || (SecondaryButton && GetHorizontal() != 0 && GetVertical() != 0);

    protected override void OnUpdate()
    {
        PrimaryImage.Sprite = PrimaryButton ? PrimaryButtonPressed : PrimaryButtonReleased;
        SecondaryImage.Sprite = SecondaryButton ? SecondaryButtonPressed : SecondaryButtonReleased;
        DpadImage.Sprite = (GetHorizontal(), GetVertical()) switch
        {
            ( > 0, _) => DpadRight,
            ( < 0, _) => DpadLeft,
            (_, > 0) => DpadUp,
            (_, < 0) => DpadDown,
            _ => DpadNeutral,
        };
    }
}
