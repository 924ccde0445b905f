/*
 * Runs the room list panel as three states: places, the instances of one place, and events. Each
 * state is entered through Enter, which hides the old content, shows the loader and subscribes to
 * the backend's rows; the answer then ends in Show or OnFailed. A pressed card either leads from
 * places to instances or sends the player to the room through CurrentRoom. The state and the
 * request change together, so currentState describes the rows that are on show.
 */
using System.Reactive.Disposables;
using System.Reactive.Linq;

namespace Glimmerock.Rooms.List;

/// <summary>
/// PLACES comes first and so has the value 0, which makes it the state before anything has been
/// entered.
/// </summary>
public enum ROOM_LIST_STATES
{
    PLACES,
    EVENTS,
    CHOOSE_ROOM,
}

/// <summary>Where to go next: the public places, the instances of one of them, and the events that players are hosting.</summary>
public sealed class UIRoomListManager : AbstractUIPanel
{
    // Only the answer to the latest request is listened to.
    readonly SerialDisposable request = new();

    public required UIRoomListScrollView scrollView { get; init; }
    public required Button btnTabLeft { get; init; }
    public required Button btnTabRight { get; init; }

    /// <summary>Takes the place of the tabs while an instance is being chosen.</summary>
    public required SceneObject chooseRoom { get; init; }

    public required Label txtChooseRoom { get; init; }
    public required SceneObject loader { get; init; }
    public required SceneObject noEvents { get; init; }

    /// <summary>For a list that could not be had. A tab asks again.</summary>
    public required SceneObject failed { get; init; }

    /// <summary>For a guest who tries to host.</summary>
    public required SceneObject guestModal { get; init; }

    /// <summary>With its description, a notice that no state shows now that events have arrived.</summary>
    public required Label txtEventsMessageTitle { get; init; }

    public required Label txtEventsMessageDescription { get; init; }

    /// <summary>
    /// Set only by Enter. Show reads it to decide on the empty notice, and OnCardSelected to decide
    /// what a press means.
    /// </summary>
    public ROOM_LIST_STATES currentState { get; private set; }

    static IRoomListEndpoints Rooms => Injection.Require<IRoomListEndpoints>();

    public override void Open()
    {
        base.Open();
        SetStatePlaces();
    }

    public void OnClickPlaces() => SetStatePlaces();

    public void OnClickEvents()
    {
        Injection.Require<IAnalyticsSender>().SendAnalytics(AnalyticsEvent.OpensMoreGemsModal);
        SetStateEvents();
    }

    public void LinkProviders() => CurrentRoom.Instance?.LinkProvider();

    /// <summary>
    /// Disabled places are dropped here, after the reply. Instances get no such filter, because
    /// their reader doesn't set IsEnable.
    /// </summary>
    public void SetStatePlaces() =>
        Enter(ROOM_LIST_STATES.PLACES, Rooms.GetPublicRoomsList().Select(places => places.FindAll(place => place.IsEnable)));

    /// <summary>
    /// The card for hosting is asked for only in the player's own room. Comparing with true makes
    /// "no room at all" count as no.
    /// </summary>
    public void SetStateEvents() =>
        Enter(ROOM_LIST_STATES.EVENTS, Rooms.GetEventList(addMyEventRow: CurrentRoom.Instance?.IsMyRoom() == true));

    public void SetStateChooseRoom(RoomInformation place)
    {
        txtChooseRoom.SetFormatted(LangKeys.NAV_CHOOSE_PLACE, place.RoomName);
        Enter(ROOM_LIST_STATES.CHOOSE_ROOM, Rooms.GetPublicRoomsListInside(place.RoomId));
    }

    /// <param name="place">Needed only for choosing an instance.</param>
    public void UpdateState(ROOM_LIST_STATES state, RoomInformation? place = null)
    {
        // CHOOSE_ROOM without a place matches no branch, so the list stays as it was.
        if (state == ROOM_LIST_STATES.PLACES)
            SetStatePlaces();
        else if (state == ROOM_LIST_STATES.EVENTS)
            SetStateEvents();
        else if (place is not null)
            SetStateChooseRoom(place);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        language.SetTextByKey(btnTabLeft.Caption, LangKeys.NAV_PLACES);
        language.SetTextByKey(btnTabRight.Caption, LangKeys.NAV_EVENTS);
        language.SetTextByKey(txtEventsMessageTitle, LangKeys.NAV_EVENTS_ARE_COMING_SOON);
        language.SetTextByKey(txtEventsMessageDescription, LangKeys.NAV_EVENTS_ARE_RENOVATED);
        scrollView.OnCardSelected += OnCardSelected;
        // Ties the subscription to the panel's life, so that a late answer doesn't reach widgets
        // that are gone.
        request.DisposeWith(this);
    }

    void Enter(ROOM_LIST_STATES state, IObservable<List<RoomInformation>> rows)
    {
        currentState = state;
        var isChoosing = state == ROOM_LIST_STATES.CHOOSE_ROOM;
        chooseRoom.SetActive(isChoosing);
        btnTabLeft.SetActive(!isChoosing);
        btnTabRight.SetActive(!isChoosing);
        btnTabLeft.Look.IsChosen = state == ROOM_LIST_STATES.PLACES;
        btnTabRight.Look.IsChosen = state == ROOM_LIST_STATES.EVENTS;

        // Places and instances start from the beginning, while entering events leaves the scroll
        // position alone.
        if (state != ROOM_LIST_STATES.EVENTS)
            scrollView.ResetPosition();
        // Any of these may be left from the last state. After a failure, for example, pressing a
        // tab must take the error notice away before the loader appears.
        scrollView.SetActive(false);
        noEvents.SetActive(false);
        failed.SetActive(false);
        loader.SetActive(true);
        // Subscribing comes last, because an answer that arrived at once would otherwise have its
        // loader switched on again after Show had hidden it. Assigning to the SerialDisposable
        // disposes the previous subscription.
        request.Disposable = rows.Subscribe(Show, OnFailed);
    }

    /// <summary>
    /// The scroll view was hidden by Enter and stays so, leaving only the notice in the list's
    /// place.
    /// </summary>
    void OnFailed(Exception failure)
    {
        Log.Warning($"The room list could not be had: {failure.Message}");
        loader.SetActive(false);
        failed.SetActive(true);
    }

    void Show(List<RoomInformation> rows)
    {
        loader.SetActive(false);
        // Only events have an empty notice; no places or no instances give a blank list. In the
        // player's own room the host card counts as a row, so the notice doesn't appear.
        noEvents.SetActive(currentState == ROOM_LIST_STATES.EVENTS && rows.Count == 0);
        scrollView.SetActive(true);
        scrollView.ShowObjects(rows);
    }

    /// <summary>
    /// Own-event cards don't get this far, since the scroll view holds back their presses. For an
    /// event or an instance the row itself is the destination, and outside a room the press does
    /// nothing.
    /// </summary>
    void OnCardSelected(RoomInformation row, UIRoomListCardController card)
    {
        if (currentState == ROOM_LIST_STATES.PLACES)
            SetStateChooseRoom(row);
        else
            CurrentRoom.Instance?.GoToNewRoom(row);
    }
}
