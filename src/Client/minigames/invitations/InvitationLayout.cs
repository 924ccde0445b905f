namespace Glimmerock.Minigames;

static class InvitationLayout
{
    public static SceneObject Build()
    {
        var (message, picture) = (Ui.Heading().Named("Invitation").FillWidth(), Ui.EmptyPicture("Game", 312, 228));
        var (accept, decline) = (Ui.PrimaryButton("AcceptInvitation", "play"), Ui.QuietButton("RejectInvitation"));
        var popup = Ui.Modal("InvitationPopup", Ui.Card(picture, message, Ui.Row(decline, accept)).Width(560))
            .With(new InviteFriendMinigameModal());
        var loading = Ui.Full("JoiningRace", Ui.Backdrop("backdrops/arcade"), Ui.Spinner(64, Color.White));

        var invitation = new MinigameInvitation
        {
            InvitedToPlayText = message, AcceptText = accept.Caption, DeclineText = decline.Caption, gameImage = picture,
            container = popup.Inactive(), loading = loading.Inactive(),
        };
        accept.OnClick(invitation.Accept);
        decline.OnClick(invitation.Reject);
        return Ui.Screen("Invitations", CanvasOrder.Overlay, popup, loading).With(invitation);
    }
}

/// <summary>Marks the invitation's popup.</summary>
public sealed class InviteFriendMinigameModal : Component;

/// <summary>Marks a friend's row in the picker.</summary>
public sealed class MinigameFriend : Component;
