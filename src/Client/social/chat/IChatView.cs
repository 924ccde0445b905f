namespace Glimmerock.ChatView.Presentation;

/// <summary>The chat window as its presenter sees it.</summary>
public interface IChatView : IPresentable
{
    IObservable<Unit> OnSend { get; }
    IObservable<Unit> OnEnabled { get; }
    IObservable<Unit> OnDisabled { get; }
    IObservable<Unit> OnDisposed { get; }
    bool IsVisible { get; }

    /// <summary>The window is in private mode.</summary>
    bool OnPrivateChat { get; set; }

    /// <summary>The player's own nickname.</summary>
    string Username { get; set; }

    /// <summary>The colour in which others see the player's name: eight hexadecimal digits.</summary>
    string UsernameColor { get; }

    /// <summary>Chooses whom the next <see cref="ShowPrivateChat"/> is with. An open conversation goes on as it is.</summary>
    void SetPrivateChatUser(string username, int userId);

    /// <summary>Of the partner whose conversation was opened last.</summary>
    int GetPrivateChatUserId();

    string GetPrivateChatUsername();

    void ShowChat();

    void ShowPrivateChat();

    void CloseChat();

    void SetMessages(ChatData data);

    void SetMessagePrivateChat(ChatData data);

    /// <summary>After the public log, the player's lines that the world has not handed back yet; none takes them away.</summary>
    void ShowWaiting(IReadOnlyList<string> lines);

    /// <summary>Also empties the input.</summary>
    string GetTextToSend();
}
