namespace Glimmerock.Net.Session;

/// <summary>
/// Over the loading screens while the world on this device is silent: that it isn't answering, that the game keeps trying,
/// and what the player said that it may not have heard.
/// </summary>
public sealed class WorldSilenceNotice : Component
{
    // The latest; the room's chat lists them all once the world is back.
    const int LinesShown = 3;

    public required SceneObject Card { get; init; }
    public required Label Title { get; init; }
    public required Label Body { get; init; }
    public required Label Unsent { get; init; }

    protected override void OnUpdate()
    {
        // The container is emptied on the way through the error scene, which brings the language back.
        if (WorldSilence.IsSilent && Injection.Get<ILanguage>() is { } language)
            Fill(language);
        var shows = WorldSilence.IsSilent && Title.Text.Length > 0;
        if (Card.IsActive != shows)
            Card.SetActive(shows);
    }

    void Fill(ILanguage language)
    {
        SetText(Title, language.GetTextByKey(LangKeys.COMMON_LABEL_WORLD_NOT_ANSWERING));
        SetText(Body, language.GetTextByKey(LangKeys.COMMON_LABEL_STILL_TRYING));
        SetText(Unsent, string.Join("\n", ChatServices.Unsent.TakeLast(LinesShown)
            .Select(line => RichText.Escape($"{language.GetTextByKey(line.LabelKey)} {line.Text}"))));
        if (Unsent.Owner.IsActive != Unsent.Text.Length > 0)
            Unsent.Owner.SetActive(Unsent.Text.Length > 0);
    }

    static void SetText(Label label, string text)
    {
        if (label.Text != text)
            label.Text = text;
    }
}
