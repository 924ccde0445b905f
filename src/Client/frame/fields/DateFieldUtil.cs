using System.Globalization;

namespace Glimmerock.Frame.Fields;

/// <summary>The options of a date field's drop-downs.</summary>
public static class DateFieldUtil
{
    public static IReadOnlyList<string> MonthsEnglish { get; } =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September",
            "October", "November", "December"];

    public static IReadOnlyList<string> MonthsKey { get; } = [.. MonthsEnglish.Select(month => month[..3])];

    /// <summary>February offers its 29th in every year.</summary>
    public static IReadOnlyList<int> DaysPerMonth { get; } = [31, 29, 31, 30, 31, 30, 31, 31, 30, 31, 30, 31];

    public static IReadOnlyList<string> GetMonths() => MonthsEnglish;

    /// <summary>Both ends included; empty when <paramref name="max"/> is the smaller.</summary>
    public static List<string> NumbersInRange(int min, int max, bool reverse) =>
        [.. Enumerable.Range(0, Math.Max(0, max - min + 1))
            .Select(i => (reverse ? max - i : min + i).ToString(CultureInfo.InvariantCulture))];
}
