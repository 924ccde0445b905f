/*
 * Shows areas or instances as rows in one container and reports clicks to its presenter. On
 * creation it has the presenter made, then starts with an empty menu page. ShowAreas and
 * ShowInstances both go through Fill, which drops the old rows and their subscriptions before it
 * adds new ones. Rows publish their ids through one subject, so a subscriber to OnClickRoom stays
 * connected while rows come and go.
 */
using Glimmerock.PlayerRoom.Core.Domain;
using Glimmerock.PlayerRoom.Presentation;

namespace Glimmerock.Rooms.Earlier.List;

/// <summary>The earlier room list: a page of areas, with a tab for events, and a page of one area's instances.</summary>
public sealed class RoomListPopup : WidgetBase, IRoomListView
{
    readonly Subject<string> clicked = new();
    /// <summary>
    /// Holds what lasts until the next Fill: the subscriptions to the rows and, for areas, to the
    /// tab buttons.
    /// </summary>
    readonly CompositeDisposable items = [];

    public required Template<RoomListItem> roomListItem { get; init; }
    public required SceneObject container { get; init; }
    public required StringWidget roomName { get; init; }
    public required SceneObject menuPage { get; init; }
    public required SceneObject roomsPage { get; init; }
    public required SceneObject placesTab { get; init; }
    public required SceneObject eventsTab { get; init; }
    public required Button placesButton { get; init; }
    public required Button eventsButton { get; init; }
    public required Button close { get; init; }
    public required Button back { get; init; }
    public required Label Places { get; init; }
    public required Label Events { get; init; }

    public IObservable<string> OnClickRoom => clicked;
    public IObservable<Unit> OnCloseButton => close.Clicks;
    public IObservable<Unit> OnBackButton => back.Clicks;

    public void ShowAreas(IReadOnlyList<RoomInfo> rooms)
    {
        Fill(rooms, isInstance: false);
        // These must follow Fill, which would otherwise clear them at once.
        items.Add(placesButton.Clicks.Subscribe(_ => ShowTab(places: true)));
        items.Add(eventsButton.Clicks.Subscribe(_ => ShowTab(places: false)));
    }

    public void ShowInstances(IReadOnlyList<RoomInfo> rooms)
    {
        Fill(rooms, isInstance: true);
        // The heading comes from the last entry; HttpRoomsService gives each instance the area's
        // id as its name.
        if (rooms is [.., var last])
            roomName.Value = last.RoomName;
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>
    /// The tab buttons also stop reacting until the next ShowAreas.
    /// </summary>
    public void ResetTabs() => Fill([], isInstance: false);

    protected override void OnCreated()
    {
        Injection.CreatePresenter<RoomListPresenter, IRoomListView>(this);
        ResetTabs();
    }

    protected override void OnStarted()
    {
        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(Places, LangKeys.NAV_PLACES);
        language.SetTextByKey(Events, LangKeys.NAV_EVENTS);
    }

    void Fill(IReadOnlyList<RoomInfo> rooms, bool isInstance)
    {
        // Clear disposes the subscriptions but leaves the collection usable, whereas after Dispose
        // it would dispose whatever is added.
        items.Clear();
        container.DestroyChildren();
        foreach (var room in rooms)
        {
            var item = roomListItem.Create(container);
            item.ShowInfo(room, isInstance);
            items.Add(item.OnClick.Subscribe(_ => clicked.OnNext(isInstance ? room.InstanceId ?? "" : room.AreaId)));
        }

        menuPage.SetActive(!isInstance);
        roomsPage.SetActive(isInstance);
    }

    void ShowTab(bool places)
    {
        placesTab.SetActive(places);
        eventsTab.SetActive(!places);
        container.SetActive(places);
        (placesButton.Look.IsChosen, eventsButton.Look.IsChosen) = (places, !places);
    }
}
