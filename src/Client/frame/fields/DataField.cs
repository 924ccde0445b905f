/*
 * Gives form fields a common component base that fulfils IDataField through abstract members.
 */
using Glimmerock.UI.DataField;

namespace Glimmerock.Frame.Fields;

public abstract class DataField<T> : Component, IDataField<T>
{
    public abstract T Value { get; set; }

    public abstract void ShowError(string errorMessage);
}
