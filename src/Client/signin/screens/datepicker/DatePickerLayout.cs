/*
 * Builds the birthday picker as an inactive modal with three wheels, a title and two buttons.
 * Build makes the wheels, hands them to a DatePickerModal and ties the close and select buttons to
 * it. Wheel gives each wheel a card pool of its own, while the row template is shared.
 */
using static Glimmerock.Signin.Screens.Datepicker.UIDataPickerScrollView;

namespace Glimmerock.Signin.Screens.Datepicker;

/// <summary>Three wheels side by side, with a band across the chosen row.</summary>
static class DatePickerLayout
{
    const float RowHeight = 48;
    /// <summary>
    /// Odd, so that one row is the middle. Five rows of 48 make a height of 240 with 2 rows above
    /// the centre, which has to agree with RowsAboveCentre in UIDataPickerScrollView.
    /// </summary>
    const int VisibleRows = 5;

    static readonly Template<UIDataPickerCardController> Card = new(static () =>
    {
        var text = Ui.Text().OneLine().Stretch();
        return new UIDataPickerCardController { txtButton = text, fontLight = FontWeight.Light, fontBold = FontWeight.Bold }
            .OnObject("Entry", text).Height(RowHeight);
    });

    public static DatePickerModal Build()
    {
        var day = Wheel("DayWheel", TYPE_DATE_PICKER.DAY, 96);
        var month = Wheel("MonthWheel", TYPE_DATE_PICKER.MONTH, 216);
        var year = Wheel("YearWheel", TYPE_DATE_PICKER.YEAR, 128);
        var band = Ui.Patch("Chosen", Palette.Inset).Height(RowHeight).Across(Anchors.Center);
        var select = Ui.PrimaryButton("Select", "check");
        var container = Ui.Modal("Picker",
            Ui.Window(Ui.Title().As(out var title), Ui.CloseButton().As(out var close), Ui.Row(band, day, month, year), select))
                .Inactive();

        var modal = new DatePickerModal
        {
            container = container, dayPicker = day, monthPicker = month, yearPicker = year, txtTitle = title,
            txtButton = select.Caption,
        };
        close.OnClick(modal.Close);
        select.OnClick(modal.OnSelectPressed);
        return modal.OnObject("DatePicker", container).Stretch();
    }

    static UIDataPickerScrollView Wheel(string name, TYPE_DATE_PICKER type, float width)
    {
        var idle = new SceneObject("IdleEntries");
        var pool = idle.Add(new UIDataPickerCardPool { template = Card, container = idle });
        // heightItem has to equal the real row height, since the wheel divides its offset by it to
        // find the centred entry.
        var wheel = new UIDataPickerScrollView { typeDatePicker = type, dataPickerCardPool = pool, heightItem = RowHeight }
            .InRows(name, columns: 1, new Vector2(width, RowHeight), RowHeight * VisibleRows, gap: 0);
        (wheel.maxCards, wheel.limitAmountCardSpaceToSwap, wheel.dragBagManager.unitsPerNotch) = (12, 3, RowHeight);
        return wheel.Containing(idle);
    }
}
