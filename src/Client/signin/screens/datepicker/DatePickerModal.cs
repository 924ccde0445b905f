/*
 * Joins three wheels into one date. When the month or year wheel settles, the day wheel is given
 * the length of that month; Select reads the three values, raises OnDateSelected and closes. Value
 * turns a moving wheel or a blank entry into null, and its callers act only when no value they
 * need is null.
 */
namespace Glimmerock.Signin.Screens.Datepicker;

/// <summary>Picks a birthday on three wheels.</summary>
public sealed class DatePickerModal : AbstractUIPanel
{
    /// <summary>Year, month and day.</summary>
    public event Action<int, int, int>? OnDateSelected;

    public required UIDataPickerScrollView dayPicker { get; init; }
    public required UIDataPickerScrollView monthPicker { get; init; }
    public required UIDataPickerScrollView yearPicker { get; init; }
    public required Label txtTitle { get; init; }
    public required Label txtButton { get; init; }

    public override void OnOpen()
    {
        language.SetTextByKey(txtTitle, LangKeys.NAUTH_SELECT_BIRTH);
        language.SetTextByKey(txtButton, LangKeys.NAUTH_SELECT);
    }

    /// <summary>Does nothing while a wheel is moving or rests on a blank.</summary>
    public void OnSelectPressed()
    {
        if ((Value(yearPicker), Value(monthPicker), Value(dayPicker)) is not ({ } year, { } month, { } day))
            return;
        Guarded.Raise(OnDateSelected, year, month, day);
        Close();
    }

    protected override void OnCreated()
    {
        // The day wheel is not listened to, since the day has no effect on the length of the
        // month.
        monthPicker.OnChangeData += OnChangeDataMonthYear;
        yearPicker.OnChangeData += OnChangeDataMonthYear;
    }

    protected override void OnDestroyed()
    {
        monthPicker.OnChangeData -= OnChangeDataMonthYear;
        yearPicker.OnChangeData -= OnChangeDataMonthYear;
    }

    static int? Value(UIDataPickerScrollView wheel) =>
        wheel.GetDataPicerDataSelected() is { Id: not DataPickerData.Blank } entry ? entry.Id : null;

    void OnChangeDataMonthYear(UIDataPickerCardController? centred)
    {
        // February 2000 gives 29 days and February 2001 gives 28. While the other wheel still
        // moves nothing happens here; its own event follows when it settles.
        if ((Value(yearPicker), Value(monthPicker)) is ({ } year, { } month))
            dayPicker.ChangeDayAmount(DateTime.DaysInMonth(year, month));
    }
}
