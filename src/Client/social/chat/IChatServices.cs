namespace Glimmerock.ChatView.Core.Services;

/// <summary>What the chat's presenter needs worked out.</summary>
public interface IChatServices
{
    /// <summary>How long the sender's avatar talks.</summary>
    float MessageToSeconds(string message);
}
