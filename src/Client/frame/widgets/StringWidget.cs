using Glimmerock.UI;

namespace Glimmerock.Frame.Widgets;

/// <summary>A widget that shows a text.</summary>
public abstract class StringWidget : UIWidget<string>;
