using Glimmerock.PlayerRoom.Core.Domain;

namespace Glimmerock.PlayerRoom.Presentation;

/// <summary>The earlier room list, as its presenter sees it.</summary>
public interface IRoomListView : IPresentable
{
    /// <summary>An area's id on the page of areas, an instance's on the page of instances.</summary>
    IObservable<string> OnClickRoom { get; }

    IObservable<Unit> OnCloseButton { get; }

    IObservable<Unit> OnBackButton { get; }

    void ShowAreas(IReadOnlyList<RoomInfo> rooms);

    void ShowInstances(IReadOnlyList<RoomInfo> rooms);

    void Hide();

    void ResetTabs();
}
