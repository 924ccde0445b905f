namespace Glimmerock.UI.DataField;

/// <summary>One entry of a form, which can tell the player what is wrong with it.</summary>
public interface IDataField<T>
{
    T Value { get; set; }

    void ShowError(string errorMessage);
}
