namespace Glimmerock.AuthFlow.VovedOzo.View;

/// <summary>One option of a <see cref="ModalDropdown"/>.</summary>
public sealed class NamedButton : Component
{
    public Label? label { get; set; }
    public Button? button { get; set; }

    public void Show(string text, Action action)
    {
        Clean();
        label?.Text = text;
        button?.AddListener(action);
        this.SetActive(true);
    }

    public void Hide()
    {
        Clean();
        this.SetActive(false);
    }

    void Clean()
    {
        label ??= this.GetInChildren<Label>(includeInactive: true);
        button ??= this.GetInChildren<Button>(includeInactive: true);
        if (label is null)
            Log.Error("label null");
        button?.RemoveAllListeners();
        label?.Text = "";
    }
}
