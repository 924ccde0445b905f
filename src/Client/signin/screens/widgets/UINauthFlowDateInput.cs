using System.Globalization;

namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>The birthday field. It shows what was chosen on the date wheels.</summary>
public sealed class UINauthFlowDateInput : Component
{
    DateTimeOffset? date;

    public required DatePickerModal datePickerModal { get; init; }
    public required Label inputField { get; init; }
    public required Label txtTitle { get; init; }

    public void OnOpenDatePicker() => datePickerModal.Open();

    public void SetDate(int year, int month, int day)
    {
        date = new DateTimeOffset(year, month, day, 0, 0, 0, TimeSpan.Zero);
        (inputField.Text, inputField.Color) = ($"{day:00}/{month:00}/{year}", Color.Rgb(0x1C2430));
    }

    /// <summary>The date as the backend wants it, or null until one has been chosen.</summary>
    public string? GetText()
    {
        var formatted = date?.ToString("yyyy-MM-ddTHH:mm:ss.fffffffzzz", CultureInfo.InvariantCulture);
        if (formatted is not null)
            Log.Info($"formattedDate:{formatted}");
        return formatted;
    }

    public void SetTitle(string title) => txtTitle.Text = title;

    protected override void OnCreated()
    {
        datePickerModal.OnDateSelected += SetDate;
        (inputField.Text, inputField.Color) = ("DD/MM/YYYY", Color.Rgb(0xB79B94));
    }

    protected override void OnDestroyed() => datePickerModal.OnDateSelected -= SetDate;
}
