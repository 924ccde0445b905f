namespace Glimmerock.Social.Chat;

/// <summary>The states of the chat icon; the animator's states have these names.</summary>
public enum ChatAnimationStates
{
    chat_bubble_static,
    chat_bubble_pop,

    /// <summary>Messages are waiting.</summary>
    chat_bubble_idle,
}
