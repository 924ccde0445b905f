namespace Glimmerock.Social.Chat;

/// <summary>Shows its object while a chat log has nothing in it, so that an open chat never looks blank.</summary>
public sealed class ChatEmptyState : Component
{
    public required Label Lines { get; init; }

    public required SceneObject Notice { get; init; }

    protected override void OnLateUpdate()
    {
        var empty = Lines.Text.Length == 0;
        if (Notice.IsActive != empty)
            Notice.SetActive(empty);
    }
}
