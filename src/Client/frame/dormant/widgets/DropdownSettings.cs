namespace Glimmerock.Frame.Dormant.Widgets;

/// <summary>Marks a drop-down as one of the settings.</summary>
public sealed class DropdownSettings : Component;
