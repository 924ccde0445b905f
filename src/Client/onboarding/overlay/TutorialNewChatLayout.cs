/*
 * Builds the three pages and wires the buttons that lead through them. The pages are made from
 * last to first, because each next button needs the page that it opens. The second and third start
 * inactive, as does the modal around them, which TutorialNewChat opens when it starts.
 */
namespace Glimmerock.Onboarding.Overlay;

/// <summary>The three pages about private and public chat, over the room screen.</summary>
static class TutorialNewChatLayout
{
    const float TextWidth = 520;

    public static TutorialNewChat Build()
    {
        var (title, here, ready) = (Ui.Title(), Ui.Banner(size: 28), Ui.PrimaryButton("Ready", "check"));
        var (start, started, both) = (Ui.Text().Width(TextWidth), Ui.Text().Width(TextWidth), Ui.Heading().Width(TextWidth));
        var (withOne, withAll) = (Ui.Text().Bold(), Ui.Text().Bold());

        // The last page has no next button, so it is made with Sheet directly and ends with the
        // ready button.
        var third = Sheet(both, Ui.Row(Example("chat_private", withOne), Example("chat_public", withAll)), ready).Inactive();
        var second = Page(third, Ui.Picture("onboarding/chat_private"), started).Inactive();
        var first = Page(second, title, start,
            Ui.Picture("onboarding/chat_start_private").Containing(here.Anchor(Anchors.BottomRight, -24, 8)));
        var modal = Ui.Modal("ChatTutorialPages", first, second, third).Inactive();

        // The ready button gets two handlers: ReadyBtn stores that the pages were read, and the
        // other hides the modal, which ReadyBtn leaves open.
        return Ui.Full("ChatTutorial", modal).Add(new TutorialNewChat
        {
            TitleStep1 = title,
            TextDescriptionStep1 = start,
            HereTextStep1 = here,
            TextDescriptionStep2 = started,
            TextDescriptionStep3 = both,
            ChatOnlyWithPlayerStep3 = withOne,
            ChatOnlyWithAllStep3 = withAll,
            ReadyStep3 = ready.Caption,
            container = modal,
        }).Set(overlay => ready.OnClick(overlay.ReadyBtn).OnClick(() => modal.SetActive(false)));
    }

    static SceneObject Page(SceneObject following, params IEnumerable<ISceneNode> content)
    {
        var next = Ui.PrimaryButton("NextPage", "next").Localized(LangKeys.ONBOARDING_NEXT);
        var page = Sheet([.. content, next]);
        // The button is part of the page that it hides, so it can be wired only after Sheet has
        // built that page.
        next.OnClick(() => page.SetActive(false)).OnClick(() => following.SetActive(true));
        return page;
    }

    /// <summary>One size for all pages, large enough to cover the notice that the first room may open behind them.</summary>
    static SceneObject Sheet(params IEnumerable<ISceneNode> content) => Ui.Card(content).Size(736, 544);

    static SceneObject Example(string art, Label caption) =>
        Ui.Column(Ui.Picture("onboarding/" + art, 320, 192), caption).Spacing(8);
}
