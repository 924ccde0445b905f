namespace Glimmerock.Account.Menu.Settings;

/// <summary>One row of the language chooser.</summary>
public sealed class ItemLanguage : Component
{
    public required Label text { get; init; }
    public required Button button { get; init; }

    /// <summary>Shown on the row of the language in use.</summary>
    public required SceneObject currentMark { get; init; }

    public string code { get; set; } = "";
}
