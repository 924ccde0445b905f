/*
 * Shows the tracking question on a sheet and hands the player's yes or no to the callback as an
 * authorization.
 */
namespace Glimmerock.Platform;

public enum TrackingAuthorization { AUTHORIZED, DENIED, NOT_DETERMINED, RESTRICTED }

/// <summary>The device's question whether the game may track the player.</summary>
public interface ITrackingPrompt
{
    void RequestAuthorization(Action<TrackingAuthorization> onAnswer);
}

sealed class TrackingPrompt(ConsentTexts texts) : ITrackingPrompt
{
    public void RequestAuthorization(Action<TrackingAuthorization> onAnswer) => Ask(onAnswer).Forget();

    async Task Ask(Action<TrackingAuthorization> onAnswer)
    {
        var allowed = await PlatformSheet.AskAsync<bool>(answer => ConsentLayout.TrackingQuestion(texts, answer));
        // A bool has two outcomes, so this prompt reports neither NOT_DETERMINED nor RESTRICTED.
        onAnswer(allowed ? TrackingAuthorization.AUTHORIZED : TrackingAuthorization.DENIED);
    }
}
