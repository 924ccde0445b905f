/*
 * Shows one entry of a date wheel. SetUpCard fills the row, and the wheel then calls SetSize on
 * each update according to the row's distance from the centre.
 */
namespace Glimmerock.Signin.Screens.Datepicker;

/// <summary>A row of a date wheel, whose text grows towards the wheel's middle.</summary>
public sealed class UIDataPickerCardController : UIAbstractCardController
{
    public enum SIZE_DATE { SMALL, MEDIUM, BIG }

    public required Label txtButton { get; init; }
    public required FontWeight fontLight { get; init; }
    public required FontWeight fontBold { get; init; }

    public DataPickerData? dataPickerData { get; private set; }

    public override void SetUpCard(object itemData, CardCallback callback)
    {
        base.SetUpCard(itemData, callback);
        // The cast needs an entry made by the wheel; any other type throws.
        dataPickerData = (DataPickerData)itemData;
        txtButton.Text = dataPickerData.TxtButton;
    }

    /// <summary>
    /// Only the centred row is bold; its neighbours get 26 and the rest 20, both light.
    /// </summary>
    public void SetSize(SIZE_DATE size) => (txtButton.FontSize, txtButton.Weight) = size switch
    {
        SIZE_DATE.BIG => (32, fontBold),
        SIZE_DATE.MEDIUM => (26, fontLight),
        _ => (20, fontLight),
    };
}
