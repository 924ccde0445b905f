namespace Glimmerock.Tests;

public class SuspensionTextTests
{
    [Theory]
    [InlineData(2, "1 day")]
    [InlineData(24, "1 day")]
    [InlineData(36, "2 days")]
    [InlineData(24 * 7, "7 days")]
    public void The_days_left_count_a_day_begun_as_a_whole_one(double hours, string expected) =>
        Assert.Equal(expected, UIMsgPanelBanned.DaysLeft(TimeSpan.FromHours(hours)));
}
