namespace Glimmerock.ChatView;

/// <summary>
/// The chat's entry in the start-up list. Each presenter makes its own helper; the registration is for other callers.
/// </summary>
public sealed class ChatModule : IModule
{
    public void Init() => Injection.Register<IChatServices, ChatServices>();
}
