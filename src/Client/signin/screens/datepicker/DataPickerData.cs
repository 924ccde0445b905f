namespace Glimmerock.Signin.Screens.Datepicker;

/// <summary>One entry of a date wheel.</summary>
public sealed record DataPickerData(UIDataPickerScrollView.TYPE_DATE_PICKER TypeDatePicker, int Id, string TxtButton)
{
    /// <summary>The id of the empty entries that part the last year from the first.</summary>
    public const int Blank = -1;
}
