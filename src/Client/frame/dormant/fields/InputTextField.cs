namespace Glimmerock.Frame.Dormant.Fields;

/// <summary>A label and an input that start with the layout's values.</summary>
public sealed class InputTextField : Component
{
    public StringWidget? nameLabel { get; init; }
    public InputField? valueInput { get; init; }
    public string fieldName { get; init; } = "";
    public string fieldValue { get; init; } = "";

    protected override void OnStarted()
    {
        valueInput?.Text = fieldValue;
        nameLabel?.Value = fieldName;
    }
}
