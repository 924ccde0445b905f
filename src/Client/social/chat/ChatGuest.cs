namespace Glimmerock.Social.Chat;

/// <summary>Fills the notice that tells a guest why they can only read the chat.</summary>
public sealed class ChatGuest : Component
{
    public required Label RegisterToChatText { get; init; }
    public required Label RegisterAndGetGemsText { get; init; }

    protected override void OnStarted()
    {
        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(RegisterToChatText, "guest.need.register.to.chat");
        RegisterAndGetGemsText.Text = language.GetTextByKey("guest.register.and.get.free.gems")
            .Replace("[GEM ICON]", "<sprite=0>");
    }
}
