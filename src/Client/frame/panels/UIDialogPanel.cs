namespace Glimmerock.Frame.Panels;

/// <summary>
/// A question with two answers, or a message with none. It closes before it calls back, so a callback may ask again.
/// </summary>
public sealed class UIDialogPanel : AbstractUIPanel
{
    Action? callbackOnAccept, callbackDiscard;

    public required Label txtTitle { get; init; }
    public required Label txtDesc { get; init; }

    /// <summary>Each button's label is a direct child of it.</summary>
    public required Label txtBtnAccept { get; init; }
    public required Label txtBtnDiscard { get; init; }

    /// <summary>Shown above the text when a caller names its art, and hidden otherwise.</summary>
    public required Image picture { get; init; }

    /// <summary>Takes finished texts, not keys.</summary>
    /// <param name="gemPurchase">False hides both buttons.</param>
    /// <param name="art">A key of packaged art to show above the text.</param>
    public void Open(string title, string desc, string btnAccept, string btnDiscard, Action? onAccept,
        Action? onDiscard = null, bool gemPurchase = true, string? art = null)
    {
        picture.Owner.SetActive(art is not null);
        if (art is not null)
            picture.Sprite = Art.Get(art);
        txtBtnAccept.Owner.Parent!.SetActive(gemPurchase);
        txtBtnDiscard.Owner.Parent!.SetActive(gemPurchase);
        language.SetText(txtTitle, title);
        language.SetText(txtDesc, desc);
        language.SetText(txtBtnAccept, btnAccept);
        language.SetText(txtBtnDiscard, btnDiscard);
        (callbackOnAccept, callbackDiscard) = (onAccept, onDiscard);
        Open();
    }

    public void OnBtnAccept()
    {
        Close();
        Guarded.Raise(callbackOnAccept);
    }

    public void OnBtnDiscard()
    {
        Close();
        Guarded.Raise(callbackDiscard);
    }
}
