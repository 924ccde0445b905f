/*
 * Moves a form up while RaisingInput is selected and back down when it is deselected. Listening
 * starts in OnCreated and ends in OnDestroyed, and a single tween field holds the current slide.
 */
namespace Glimmerock.Signin.Screens;

/// <summary>A screen whose form rises while its first field is being typed in, to make way for a phone's keyboard.</summary>
public abstract class SlidingFormScreen : AbstractAuthFlowScreen
{
    /// <summary>
    /// Measured inside the scaled rail of SignInFormsLayout: at 1/16, 175 shows as a move of about
    /// 11.
    /// </summary>
    const float RaisedHeight = 175;
    const float SlideSeconds = 0.5f;

    Tween? slide;

    public required SceneObject containerInputFields { get; init; }

    /// <summary>
    /// Must return the same input for the screen's whole life, or OnDestroyed would unsubscribe
    /// from the wrong one.
    /// </summary>
    protected abstract UINauthFlowGenericInputText RaisingInput { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        RaisingInput.OnInputFieldEvent += OnInputFieldEvent;
    }

    protected override void OnDestroyed()
    {
        RaisingInput.OnInputFieldEvent -= OnInputFieldEvent;
        base.OnDestroyed();
    }

    protected void SetFormDefault()
    {
        // A slide still running would pull the form away from zero again.
        slide?.Stop();
        containerInputFields.Box.AnchoredPosition = Vector2.Zero;
    }

    void OnInputFieldEvent(UINauthFlowGenericInputText input, UINauthFlowGenericInputText.EVENT_TYPE eventType)
    {
        if (eventType == UINauthFlowGenericInputText.EVENT_TYPE.OnSelect)
            MoveFormUp();
        else if (eventType == UINauthFlowGenericInputText.EVENT_TYPE.OnDeselect)
            MoveFormDown();
    }

    void MoveFormUp() => SlideTo(RaisedHeight);

    void MoveFormDown() => SlideTo(0);

    void SlideTo(float height)
    {
        // Stopping the old slide keeps two tweens from moving the form at once when focus changes
        // quickly.
        slide?.Stop();
        slide = containerInputFields.TweenAnchoredPosition(new Vector2(0, height), SlideSeconds, Ease.OutExpo);
    }
}
