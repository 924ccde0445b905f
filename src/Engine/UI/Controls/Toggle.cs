namespace Glimmerock.Engine;

/// <summary>On or off; a click flips it.</summary>
public sealed class Toggle : Control, IClickHandler
{
    /// <summary>Raised when code changes it too.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            RaiseStateChanged();
            Guarded.Raise(Changed, value);
        }
    }

    void IClickHandler.OnClick(PointerEvent pointer) => IsOn ^= AcceptsInput;
}
