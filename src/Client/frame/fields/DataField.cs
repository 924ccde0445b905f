namespace Glimmerock.UI.DataField;

/// <summary>One entry of a form, which can tell the player what is wrong with it.</summary>
public interface IDataField<T>
{
    T Value { get; set; }

    void ShowError(string errorMessage);
}

public abstract class DataField<T> : Component, IDataField<T>
{
    public abstract T Value { get; set; }

    public abstract void ShowError(string errorMessage);
}
