/*
 * Drives a two-level list from the view's events. Showing the view presents the areas, clicking an
 * area presents its instances, and clicking an instance hides the view and starts the connection.
 * Present swaps the subscriptions in showing at each step, while life holds the ones that last
 * until the view is disposed of.
 */
using Glimmerock.PlayerRoom.Core.Services;
using Glimmerock.PlayerRoom.Presentation;

namespace Glimmerock.Rooms.Earlier.List;

/// <summary>Lists the areas, then the chosen area's instances, and takes the player to the chosen one.</summary>
public sealed class RoomListPresenter
{
    readonly IRoomListView view;
    readonly IRoomLoader roomLoader;
    readonly IRoomsService roomsService;
    readonly CompositeDisposable life = [], showing = [];

    /// <summary>The area whose instances are listed; empty while the areas are.</summary>
    string roomShowing = "";

    public RoomListPresenter(IRoomListView view, IRoomLoader roomLoader, IRoomsService roomsService)
    {
        (this.view, this.roomLoader, this.roomsService) = (view, roomLoader, roomsService);
        life.Add(showing);
        life.Add(view.OnShowView.Subscribe(_ => Present("")));
        life.Add(view.OnHideView.Subscribe(_ => showing.Clear()));
        life.Add(view.OnDisposeView.Subscribe(_ => life.Clear()));
    }

    void Present(string area)
    {
        roomShowing = area;
        // Drops the previous level's handlers and its pending request, so a late reply cannot fill
        // the wrong list and a click on an instance is not also taken for a click on an area.
        showing.Clear();
        view.ResetTabs();
        showing.Add(view.OnCloseButton.Subscribe(_ => view.Hide()));
        if (roomShowing == "")
        {
            showing.Add(view.OnClickRoom.Subscribe(Present));
            showing.Add(roomsService.GetRoomsIDs().Subscribe(view.ShowAreas, LogFailure));
            return;
        }

        showing.Add(roomsService.GetRoomInstances(roomShowing)
            .Subscribe(rooms => view.ShowInstances([.. rooms.OrderByDescending(room => room.PlayersOnRoom)]), LogFailure));
        showing.Add(view.OnClickRoom.Subscribe(Connect));
        showing.Add(view.OnBackButton.Subscribe(_ => Present("")));
    }

    void Connect(string instanceId)
    {
        // The hide handler clears the subscriptions but leaves roomShowing, which the next line
        // still needs.
        view.Hide();
        roomLoader.ConnectNewRoomAsync(roomShowing, instanceId).Forget();
    }

    static void LogFailure(Exception failure) => Log.Error($"The rooms could not be listed: {failure.Message}");
}
