namespace Glimmerock.ChatView.View;

/// <summary>Animates the chat icon, so that the player notices new public messages.</summary>
public sealed class ChatAnimationPlayer : Component
{
    public required AnimationClip chatBubblePop { get; init; }

    public ChatAnimationStates CurrentAnimationState { get; private set; }

    public void ChangeAnimationState(ChatAnimationStates state)
    {
        if (state == CurrentAnimationState)
            return;

        StopSequences();
        CurrentAnimationState = state;
        Play();
    }

    public void PlaysNewMessageSequence()
    {
        // While the icon is hidden, as in edit mode, there is no pop to watch.
        ChangeAnimationState(IsRunning ? ChatAnimationStates.chat_bubble_pop : ChatAnimationStates.chat_bubble_idle);
        StopSequences();
        if (IsRunning)
            After(Wait.Seconds(chatBubblePop.Length), () => ChangeAnimationState(ChatAnimationStates.chat_bubble_idle));
    }

    protected override void OnEnabled() => Play();

    void Play() => this.Require<Animator>().Play(CurrentAnimationState.ToString());
}
