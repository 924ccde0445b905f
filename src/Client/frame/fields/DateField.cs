/*
 * Keeps a date in step with three drop-downs. Display reads their indexes, has SetYMD build the
 * date and refill the options, and writes the resulting day back. Setting Date fills the options,
 * moves the indexes and then runs Display as well.
 */
namespace Glimmerock.UI.DateField;

/// <summary>A date chosen with three drop-downs. A day that its month lacks gives way to the month's last.</summary>
public sealed class DateField : Component
{
    const int FirstYear = 1900;

    DateTime selectedDate = DateTime.UtcNow;

    public required Dropdown dayDropdown { get; init; }
    public required Dropdown monthDropdown { get; init; }
    public required Dropdown yearDropdown { get; init; }

    public DateTime Date
    {
        get => selectedDate;
        set
        {
            SetYMD(value.Year, value.Month - 1, value.Day - 1);
            // Years are listed newest first, so the index counts back from this year: if that is
            // 2024, then 1990 is at 34.
            yearDropdown.Index = ThisYear - value.Year;
            monthDropdown.Index = value.Month - 1;
            // The days are listed again because SetYMD above filled them for the month that was
            // selected before.
            ListDays();
            dayDropdown.Index = value.Day - 1;
            Display();
        }
    }

    public DateTime Value => selectedDate;

    public bool HasValue => true;

    static int ThisYear => DateTime.UtcNow.Year;

    protected override void OnStarted()
    {
        Display();
        foreach (var dropdown in new[] { yearDropdown, monthDropdown, dayDropdown })
            dropdown.Changed += _ => Display();
    }

    void Display()
    {
        SetYMD(ThisYear - yearDropdown.Index, monthDropdown.Index, dayDropdown.Index);
        // With 29 February picked in 2023, SetYMD settles on the 28th, so the index moves from 28
        // to 27.
        dayDropdown.Index = selectedDate.Day - 1;
    }

    /// <summary>The month and the day count from 0, as the drop-downs do.</summary>
    void SetYMD(int year, int month, int day)
    {
        selectedDate = new DateTime(year, month + 1, Math.Min(day + 1, DateTime.DaysInMonth(year, month + 1)));
        yearDropdown.Options = DateFieldUtil.NumbersInRange(FirstYear, ThisYear, reverse: true);
        monthDropdown.Options = DateFieldUtil.MonthsKey;
        ListDays();
    }

    void ListDays() =>
        dayDropdown.Options = DateFieldUtil.NumbersInRange(1, DateFieldUtil.DaysPerMonth[monthDropdown.Index], reverse: false);
}
