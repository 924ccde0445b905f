/*
 * Switches the input between its resting place, read at each enabling, and the place of
 * endPosition. A press on the field, ChatView's selection and edit-end handlers, a click off the
 * UI and disabling all go through RelocateInputField, which remembers the current place in
 * isOnEndPos.
 */
namespace Glimmerock.ResponsiveUtilities;

/// <summary>
/// Lifts the chat input beside it above an on-screen keyboard while the player types, and puts it back afterwards.
/// </summary>
public sealed class ChatResponsiveInputUtilities : Component, IPressHandler
{
    Vector2 fieldStartAnchorMin, fieldStartAnchorMax;
    Vector3 fieldStartLocalPos;
    bool isClickOverUI, isOnEndPos;

    public required UiBox inputRect { get; init; }
    public required UiBox endPosition { get; init; }

    /// <summary>Objects whose visibility flips each time the input moves.</summary>
    public IReadOnlyList<SceneObject> switchVisibility { get; init; } = [];

    public void RelocateInputField(bool moveToEndPos)
    {
        // A repeated call must do nothing, because the flips below are relative and a second one
        // would undo the first.
        if (moveToEndPos == isOnEndPos)
            return;

        // Set before Focus, so that if the selection makes ChatView call this method again, that
        // call returns at once.
        isOnEndPos = moveToEndPos;
        if (moveToEndPos)
            this.Require<InputField>().Focus();
        (inputRect.AnchorMin, inputRect.AnchorMax, inputRect.Owner.LocalPosition) = moveToEndPos
            ? (endPosition.AnchorMin, endPosition.AnchorMax, endPosition.Owner.LocalPosition)
            : (fieldStartAnchorMin, fieldStartAnchorMax, fieldStartLocalPos);
        foreach (var flipped in switchVisibility)
            flipped.SetActive(!flipped.IsActive);
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        if (this.Require<InputField>().AcceptsInput)
            RelocateInputField(true);
    }

    void IPressHandler.OnRelease(PointerEvent pointer) { }

    protected override void OnEnabled() =>
        (fieldStartAnchorMin, fieldStartAnchorMax, fieldStartLocalPos) = (inputRect.AnchorMin,
            inputRect.AnchorMax, inputRect.Owner.LocalPosition);

    /// <summary>
    /// Otherwise the next OnEnabled would read the raised place as the resting one.
    /// </summary>
    protected override void OnDisabled() => RelocateInputField(false);

    protected override void OnUpdate()
    {
        // Where the press began decides: a drag from the UI into the room leaves the input raised.
        if (Pointer.WasPressed)
            isClickOverUI = Pointer.IsOverUi;
        if (!Pointer.WasReleased)
            return;

        if (!isClickOverUI)
            RelocateInputField(false);
        isClickOverUI = false;
    }
}
