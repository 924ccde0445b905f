namespace Glimmerock.Engine;

public enum ControlState { Normal, Hovered, Pressed, Disabled }

/// <summary>Base of what the player operates. It keeps the state; how each state looks is the theme's business.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler, IFocusHandler
{
    bool isPressed, isHovered;

    public event Action? StateChanged;

    public bool Interactable { get; set => Change(ref field, value); } = true;

    public ControlState State =>
        !Interactable ? ControlState.Disabled : isPressed && isHovered ? ControlState.Pressed : isHovered
            ? ControlState.Hovered
            : ControlState.Normal;

    /// <summary>It is running and interactable, and no group above forbids it.</summary>
    public bool AcceptsInput => IsRunning && Interactable && (this.GetInParents<UiGroup>()?.AllowsInteraction ?? true);

    public virtual void OnPress(PointerEvent pointer) => Change(ref isPressed, AcceptsInput);

    public virtual void OnRelease(PointerEvent pointer) => Change(ref isPressed, false);

    public virtual void OnFocusChanged(bool isFocused) { }

    void IHoverHandler.OnHover(bool isOver) => Change(ref isHovered, isOver);

    protected internal override void OnDisabled()
    {
        Change(ref isPressed, false);
        UiFocus.Release(Owner);
    }

    protected void RaiseStateChanged() => Guarded.Call(StateChanged);

    void Change(ref bool flag, bool value)
    {
        if (flag == value)
            return;

        flag = value;
        RaiseStateChanged();
    }
}
