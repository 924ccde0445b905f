namespace Glimmerock.UI.Utils;

/// <summary>A password field with a button that shows and hides what was typed.</summary>
public class PasswordWidget : Component
{
    public required Sprite hiddenSprite { get; init; }
    public required Sprite shownSprite { get; init; }
    public required Image showHideImage { get; init; }
    public required InputField field { get; init; }
    public required Button showHide { get; init; }

    public bool isHidden { get; private set; } = true;

    public void ClearField() => field.Text = "";

    protected override void OnStarted()
    {
        Show(isHidden);
        showHide.AddListener(() => Show(!isHidden));
    }

    void Show(bool hidden)
    {
        isHidden = field.IsMasked = hidden;
        showHideImage.Sprite = hidden ? hiddenSprite : shownSprite;
    }
}

/// <summary>The same, for a screen that reads the password through the widget.</summary>
public sealed class PasswordFieldWidget : PasswordWidget
{
    public string GetPassword() => field.Text;
}
