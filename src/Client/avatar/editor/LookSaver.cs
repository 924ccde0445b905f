namespace Glimmerock.Avatar.Editor;

/// <summary>
/// Saves a look on the backend and, only once that has worked, in the user's record. A failure is shown to the player.
/// </summary>
public sealed class LookSaver : Component
{
    /// <summary>Covers the editor meanwhile, so that nothing is saved twice or changed half way.</summary>
    public required SceneObject Waiting { get; init; }

    public required UIDialogPanel Dialog { get; init; }

    public void Save(AvatarCustomizationData look, Action onSaved)
    {
        var user = Injection.Require<IGameData>().GetUserInformation();
        var sent = new AvatarCustomizationData();
        sent.SetData(look);

        Waiting.SetActive(true);
        Injection.Require<IAvatarEndpoints>().SetAvatarSkin(sent.GetSerializeDataWebClient())
            .Select(static reply => reply is { Count: > 0 })
            .Catch(Observable.Return(false))
            .Subscribe(isSaved =>
            {
                if (isSaved)
                    user.GetAvatarCustomizationData().SetData(sent);
                if (IsDestroyed)
                    return;

                Waiting.SetActive(false);
                if (isSaved)
                    onSaved();
                else
                    Dialog.OpenUnexpectedError();
            });
    }
}
