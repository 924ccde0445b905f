namespace Glimmerock.Frame.Forms;

/// <summary>
/// While a field is being edited, lifts it and its submit button clear of an on-screen keyboard and hides the rest of the
/// form. A desktop form has no keyboard to avoid, and leaves it out.
/// </summary>
public sealed class ResponsiveInputUtilities : Component
{
    Placement fieldStart, submitStart;

    public required InputField @field { get; init; }

    /// <summary>What moves: the field, or a box around it.</summary>
    public required UiBox inputRect { get; init; }

    public UiBox? endPosition { get; init; }
    public UiBox? submitButton { get; init; }
    public UiBox? submitButtonEndPos { get; init; }
    public SceneObject? form { get; init; }
    public IReadOnlyList<SceneObject> objectsToToggle { get; init; } = [];

    public void RelocateInputField(bool moveToEndPos)
    {
        (moveToEndPos ? Placement.Of(endPosition ?? inputRect) : fieldStart).ApplyTo(inputRect);
        if (submitButton is not null)
            (moveToEndPos ? Placement.Of(submitButtonEndPos ?? submitButton) : submitStart).ApplyTo(submitButton);

        foreach (var other in objectsToToggle)
            other.SetActive(!moveToEndPos);
        form?.SetActive(!moveToEndPos);
    }

    protected override void OnEnabled()
    {
        @field.Selected += Lift;
        @field.EditEnded += PutBack;
        fieldStart = Placement.Of(inputRect);
        if (submitButton is not null)
            submitStart = Placement.Of(submitButton);
    }

    protected override void OnDisabled()
    {
        @field.Selected -= Lift;
        @field.EditEnded -= PutBack;
    }

    void Lift() => RelocateInputField(true);

    void PutBack(string text) => RelocateInputField(false);

    readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector3 LocalPosition)
    {
        public static Placement Of(UiBox box) => new(box.AnchorMin, box.AnchorMax, box.Owner.LocalPosition);

        public void ApplyTo(UiBox box) =>
            (box.AnchorMax, box.AnchorMin, box.Owner.LocalPosition) = (AnchorMax, AnchorMin, LocalPosition);
    }
}
