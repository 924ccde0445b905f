/*
 * Shows days, months or years as a long repeated list and settles on one entry. Show sets the
 * length of one turn, and ShowObjectsByIndex rebuilds the cards from GetListElements, starting
 * inside the list. On each update Snap pulls the resting wheel onto a whole row and raises
 * OnChangeData once, and then the rows are sized by their distance from the centre.
 * flagFixPosition carries the snapping from frame to frame and tells GetDataPicerDataSelected
 * whether the entry can be read.
 */
using static Glimmerock.Signin.Screens.Datepicker.UIDataPickerCardController;

namespace Glimmerock.Signin.Screens.Datepicker;

/// <summary>A wheel of days, months or years: its values repeated many times over, snapping to whole entries.</summary>
public sealed class UIDataPickerScrollView : UIAbstractUIElementWithScroll
{
    public enum TYPE_DATE_PICKER { DAY, MONTH, YEAR }

    /// <summary>
    /// NONE after a rebuild and while the wheel is dragged or glides, RUNNING while Snap pulls it
    /// to a row, COMPLETE once it rests there.
    /// </summary>
    enum STATE_FIX_POSITON { NONE, RUNNING, COMPLETE }

    const int FirstYear = 1922;
    const int YearCount = 90;
    /// <summary>
    /// A position in the list, not a year: 80 puts 2002 in the first card and, 2 rows further down,
    /// 2004 in the third.
    /// </summary>
    const int FirstYearShown = 80;
    const int RowsAboveCentre = 2;

    static readonly string[] monthsStrings =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September",
            "October", "November", "December"];

    int amountItemsInDatePicker;
    STATE_FIX_POSITON flagFixPosition;
    float finalYPositionFix;

    /// <summary>Raised with the centred card, once for each position that the wheel settles in.</summary>
    public event Action<UIDataPickerCardController?>? OnChangeData;

    public required TYPE_DATE_PICKER typeDatePicker { get; init; }
    public required UIDataPickerCardPool dataPickerCardPool { get; init; }
    public int repeatWheelNumber { get; init; } = 100;
    public float heightItem { get; init; } = 30;

    /// <summary>
    /// Rows moved past the first card, to the nearest whole: an offset of 140 with rows of 48 gives
    /// 2.9, so 3.
    /// </summary>
    int RowsScrolled => (int)MathF.Round(dragBagManager.Offset / heightItem);

    /// <summary>
    /// An equal count is ignored, so the wheel keeps its place; another, such as 30 after 31,
    /// rebuilds it from the middle of the list.
    /// </summary>
    public void ChangeDayAmount(int days)
    {
        if (typeDatePicker == TYPE_DATE_PICKER.DAY && days != amountItemsInDatePicker)
            Show(days);
    }

    /// <summary>
    /// Counts in the cards now held, not in listObjects; null when that row has no card.
    /// </summary>
    public UIDataPickerCardController? GetCenterCard() =>
        listCards.ElementAtOrDefault(RowsScrolled + RowsAboveCentre) as UIDataPickerCardController;

    /// <summary>The centred entry, or null while the wheel moves.</summary>
    public DataPickerData? GetDataPicerDataSelected() =>
        dragBagManager.HasReachFinalPosition() && flagFixPosition != STATE_FIX_POSITON.RUNNING
            ? GetCenterCard()?.dataPickerData
            : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        Show(typeDatePicker switch
        {
            TYPE_DATE_PICKER.DAY => 31,
            TYPE_DATE_PICKER.MONTH => monthsStrings.Length,
            _ => YearCount,
        });
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Snap();
        for (var i = 0; i < listCards.Count; i++)
        {
            var distance = Math.Abs(i - RowsScrolled - RowsAboveCentre);
            ((UIDataPickerCardController)listCards[i])
                .SetSize(distance switch { 0 => SIZE_DATE.BIG, 1 => SIZE_DATE.MEDIUM, _ => SIZE_DATE.SMALL });
        }
    }

    protected override UIAbstractCardController GetNewCard() => dataPickerCardPool.Get();

    protected override void ReturnObjectToPool(UIAbstractCardController card) =>
        dataPickerCardPool.ReturnToPool((UIDataPickerCardController)card);

    /// <summary>Brings a tapped entry to the middle, where the wheel settles on it as after a drag.</summary>
    protected override void MouseUpElement(object element, UIAbstractCardController card)
    {
        Log.Info($"Date wheel tapped: {element}");
        var row = listCards.IndexOf(card);
        if (row < 0)
            return;

        // With 2 rows scrolled the centre is card 4, so a tap on card 5 glides by one row and a
        // tap on card 3 by one row back.
        dragBagManager.GlideBy((row - RowsScrolled - RowsAboveCentre) * heightItem);
    }

    protected override IReadOnlyList<object> GetListElements()
    {
        var turn = Enumerable.Range(0, amountItemsInDatePicker).Select(Entry).ToList();
        // Two blanks part 2011 from 1922, so a turn of years has 92 entries.
        if (typeDatePicker == TYPE_DATE_PICKER.YEAR)
            turn.AddRange(Enumerable.Repeat(new DataPickerData(typeDatePicker, DataPickerData.Blank, ""), 2));
        return [.. Enumerable.Repeat(turn, repeatWheelNumber).SelectMany(static entries => entries)];
    }

    DataPickerData Entry(int position) => typeDatePicker switch
    {
        TYPE_DATE_PICKER.DAY => new(typeDatePicker, position + 1, $"{position + 1}"),
        TYPE_DATE_PICKER.MONTH => new(typeDatePicker, position + 1, monthsStrings[position]),
        _ => new(typeDatePicker, FirstYear + position, $"{FirstYear + position}"),
    };

    void Show(int amount)
    {
        amountItemsInDatePicker = amount;
        // 31 days repeated 100 times start at entry 1550, a multiple of 31, so the first card is
        // day 1 with 50 turns on either side.
        ShowObjectsByIndex(typeDatePicker == TYPE_DATE_PICKER.YEAR ? FirstYearShown : amount * repeatWheelNumber / 2);
    }

    void ShowObjectsByIndex(int start)
    {
        CleanViewportOfSnaphots();
        ResetPosition();
        flagFixPosition = STATE_FIX_POSITON.NONE;
        listObjects = GetListElements();
        index = start;
        for (var i = start; i < Math.Min(start + maxCards, listObjects.Count); i++)
            AddCard(i, true);
    }

    void Snap()
    {
        // Moving again forgets the last rest, so the next stop is reported afresh.
        if (!dragBagManager.HasReachFinalPosition() || dragBagManager.IsDragging())
        {
            flagFixPosition = STATE_FIX_POSITON.NONE;
            return;
        }
        if (flagFixPosition == STATE_FIX_POSITON.COMPLETE)
            return;

        // Worked out afresh each frame, since a swap of cards moves the content by a whole entry.
        finalYPositionFix = RowsScrolled * heightItem;
        flagFixPosition = STATE_FIX_POSITON.RUNNING;
        var remaining = finalYPositionFix - dragBagManager.Offset;
        if (remaining >= 0.5f)
        {
            // A tenth of the way per frame: from 140 towards 144 the first step is 0.4. Under 0.5
            // the target is set outright, as tenths alone would only creep closer.
            dragBagManager.Offset += remaining / 10;
            return;
        }

        dragBagManager.Offset = finalYPositionFix;
        Log.Info($"--STOP:{GetCenterCard()?.dataPickerData?.TxtButton}");
        // Set before the event is raised, because DatePickerModal reads the value back through
        // GetDataPicerDataSelected, which gives null while RUNNING.
        flagFixPosition = STATE_FIX_POSITON.COMPLETE;
        Guarded.Raise(OnChangeData, GetCenterCard());
    }
}
