namespace Glimmerock.Rooms.Events;

/// <summary>Lets the host pick the kind of event, and knows what each kind is called.</summary>
public sealed class UISelectEventType : AbstractUIPanel
{
    static List<SelectEventTypeData>? listEventTypeDataCache;

    RoomInformation? roomInformation;

    /// <summary>The text key of each kind, by its index.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        LangKeys.EVENTS_BEACH_PARTY, LangKeys.EVENTS_BIRTHDAY_PARTY, LangKeys.EVENTS_CHILLAX, LangKeys.EVENTS_COFFEE_BREAK,
        LangKeys.EVENTS_GARDEN_PARTY, LangKeys.EVENTS_RAIN_DANCE, LangKeys.EVENTS_PARTY, LangKeys.EVENTS_YACHT_PARTY,
        LangKeys.EVENTS_MY_CRIB, LangKeys.EVENTS_MY_PLACE,
    ];

    public required UISelectEventTypeScrollView selectEventTypeScrollView { get; init; }
    public required Label txtTitle { get; init; }

    /// <summary>Named once, in the language of that moment.</summary>
    public static IReadOnlyList<SelectEventTypeData> GetEventTypes() => listEventTypeDataCache ??=
        [.. Keys.Select((key, index) => new SelectEventTypeData(index, Injection.Require<ILanguage>().GetTextByKey(key)))];

    public static string GetEventTypeNameFromIndex(int index) => GetEventTypes().ElementAtOrDefault(index)?.TextEvent ?? "";

    public static SelectEventTypeData GetDefault() => GetEventTypes()[0];

    public void Open(RoomInformation row)
    {
        Open();
        roomInformation = row;
        selectEventTypeScrollView.ShowObjects(GetEventTypes());
    }

    /// <summary>Goes back to the host panel without a choice.</summary>
    public void OnGoBack() => Return(null);

    protected override void OnStarted()
    {
        base.OnStarted();
        language.SetTextByKey(txtTitle, LangKeys.EVENTS_SELECT_TYPE_OF_EVENT);
        selectEventTypeScrollView.OnCardSelected += (type, _) => Return(type);
    }

    void Return(SelectEventTypeData? choice)
    {
        Close();
        if (roomInformation is not null)
            CurrentRoom.Instance?.GetRoomUIReferences().HostEventPanel.OpenWithSelectTypeSelected(roomInformation, choice);
    }
}
