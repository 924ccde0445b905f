namespace Glimmerock.Net.Session;

/// <summary>Tells a banned player so, in the scene that the socket loads for it.</summary>
public sealed class BannedManager : Component
{
    public required UIMsgPanelBanned panelBanned { get; init; }

    protected override void OnStarted()
    {
        if (Injection.Require<IGameData>().GetUserInformation().UserStatus.IsBanned())
            panelBanned.OpenWithBannedDescription();
    }
}
