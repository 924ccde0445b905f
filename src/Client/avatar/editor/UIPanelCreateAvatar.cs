namespace Glimmerock.Avatar.Editor;

/// <summary>What the editor shows only for a first look: its Done button.</summary>
public sealed class UIPanelCreateAvatar : AbstractUIPanel
{
    public required Label txtBtnDone { get; init; }

    public override void OnOpen() => language.SetTextByKey(txtBtnDone, LangKeys.STORE_DONE);
}
