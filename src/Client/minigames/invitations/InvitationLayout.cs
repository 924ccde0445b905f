/*
 * Builds the screen for an incoming game invitation: a popup to accept or decline, a loading view,
 * and a notice for an invitation that is gone. All three are handed over inactive to one
 * MinigameInvitation, whose Accept and Reject the popup's buttons call.
 */
namespace Glimmerock.Minigames.Invitations;

static class InvitationLayout
{
    public static SceneObject Build()
    {
        var (message, picture) = (Ui.Heading().Named("Invitation").FillWidth(), Ui.EmptyPicture("Game", 312, 228));
        // These get no text here; their captions go to the invitation component below.
        var (accept, decline) = (Ui.PrimaryButton("AcceptInvitation", "play"), Ui.QuietButton("RejectInvitation"));
        var popup = Ui.Modal("InvitationPopup", Ui.Card(picture, message, Ui.Row(decline, accept)).Width(560))
            .With(new InviteFriendMinigameModal());
        var loading = Ui.Full("JoiningRace", Ui.Backdrop("backdrops/arcade"), Ui.Spinner(64, Color.White));
        var (gone, goneOk) =
            (Ui.Heading().Named("Gone").FillWidth(), Ui.PrimaryButton("GoneOk").Localized(LangKeys.COMMON_LABEL_OK));
        var refused = Ui.Modal("InvitationGone", Ui.Card(Ui.Picture("ui/oops"), gone, goneOk).Width(560));

        var invitation = new MinigameInvitation
        {
            InvitedToPlayText = message, AcceptText = accept.Caption, DeclineText = decline.Caption, gameImage = picture,
            container = popup.Inactive(), loading = loading.Inactive(), refusal = refused.Inactive(), RefusalText = gone,
        };
        accept.OnClick(invitation.Accept);
        decline.OnClick(invitation.Reject);
        // Only hides the notice, without going through the invitation component.
        goneOk.OnClick(() => refused.SetActive(false));
        // The component sits on the screen object, not on the popup, so hiding the popup does not
        // switch it off too.
        return Ui.Screen("Invitations", CanvasOrder.Overlay, popup, loading, refused).With(invitation);
    }
}

/// <summary>Marks the invitation's popup.</summary>
public sealed class InviteFriendMinigameModal : Component;

/// <summary>Marks a friend's row in the picker.</summary>
public sealed class MinigameFriend : Component;
