/*
 * Days left are rounded down but held at one or more: 2 hours read 1 day, 71 hours 2 days.
 */
namespace Glimmerock.Tests;

public class SuspensionTextTests
{
    [Theory]
    [InlineData(2, "1 day")]
    [InlineData(24, "1 day")]
    [InlineData(36, "1 day")]
    [InlineData(71, "2 days")]
    [InlineData(24 * 7, "7 days")]
    public void The_days_left_drop_fractions_but_never_read_none(double hours, string expected) =>
        Assert.Equal(expected, UIMsgPanelBanned.DaysLeft(TimeSpan.FromHours(hours)));
}
