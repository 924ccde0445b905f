/*
 * Drives the form fields the way a player does, through choices, keys, taps and passing time, and
 * reads back their value and look. Each test puts one field on screen with Shown, which also steps
 * a frame before the test acts on it.
 */
namespace Glimmerock.Tests;

public sealed class FieldTests : EngineTest
{
    [Fact]
    public void A_day_that_the_month_lacks_gives_way_to_its_last()
    {
        var field = Shown(FieldsLayout.Date("Birthday"));
        field.Date = new DateTime(2004, 1, 31);
        // Choose takes an index from zero, so 1 is February. 2004 is a leap year, and the 31st
        // falls back to the 29th.
        field.monthDropdown.Choose(1);
        Assert.Equal(new DateTime(2004, 2, 29), field.Value);

        // The years run downwards, so the next index is 2003. February then has 28 days, and the
        // day list holds one option more than that.
        field.yearDropdown.Choose(field.yearDropdown.Index + 1);
        Assert.Equal(new DateTime(2003, 2, 28), field.Value);
        Assert.Equal(("28", 29), (field.dayDropdown.SelectedText, field.dayDropdown.Options.Count));

        field.Date = new DateTime(1999, 12, 31);
        Assert.Equal(new DateTime(1999, 12, 31), field.Value);
    }

    [Fact]
    public void Typing_on_a_drop_down_picks_the_best_match()
    {
        var months = Shown(FieldsLayout.Date("Birthday")).monthDropdown;
        UiFocus.Selected = months.Owner;

        string After(string typed)
        {
            Type(typed);
            return months.SelectedText;
        }

        // Letters typed in a row add up: "Ma" finds Mar, "May" finds May, and "Mayx" matches
        // nothing and leaves the choice alone. Escape drops those letters, so "c" is then matched
        // by itself.
        Assert.Equal(["Mar", "May", "May"], [After("Ma"), After("y"), After("x")]);
        Press(Key.Escape);
        Assert.Equal("Dec", After("c"));
    }

    [Fact]
    public void A_second_error_starts_the_fade_again()
    {
        var field = Shown(FieldsLayout.Titled("Name"));
        field.ShowError("first");
        Pass(1.25f);
        Assert.InRange(field.errorGroup.Alpha, 0.4f, 0.6f);

        field.ShowError("second");
        // Counted from the first error this is 2.15 seconds, when its fade would be over. Full
        // alpha shows that the second error restarted the clock.
        Pass(0.9f);
        Assert.Equal(("second", 1), (field.error.Value, field.errorGroup.Alpha));
        Pass(0.7f);
        Assert.Equal(0, field.errorGroup.Alpha);
    }

    [Fact]
    public void The_eye_shows_and_hides_a_password()
    {
        var password = Shown(FieldsLayout.Password("Password"));
        Tap(password.showHide.Box.WorldRect.Center);
        Assert.False(password.field.IsMasked);

        Tap(password.showHide.Box.WorldRect.Center);
        Assert.True(password.field.IsMasked);
        Assert.Same(password.hiddenSprite, password.showHideImage.Sprite);
    }

    static T Shown<T>(T field) where T : Component
    {
        Spawn(Ui.Screen("Form", Ui.Column(field).Width(480)));
        Step();
        return field;
    }
}
