using Glimmerock.UI;

namespace Glimmerock.Frame.Widgets;

/// <summary>Makes value widgets.</summary>
public static class UIWidgetUtil
{
    /// <summary>
    /// A copy of the template that shows <paramref name="initialValue"/>, activated unless <paramref name="keepOff"/>.
    /// </summary>
    public static TWidget Instantiate<TWidget, T>(Template<TWidget> widget, T? initialValue,
        SceneObject? parent = null, bool keepOff = false)
        where TWidget : UIWidget<T>
    {
        var copy = widget.Create(parent);
        copy.Value = initialValue;
        if (!keepOff)
            copy.SetActive(true);
        Log.Info($"{copy}  {initialValue}");
        return copy;
    }

    public static RichTextLabelWidget AsWidget(this Label label) => label.Owner.Add(new RichTextLabelWidget { label = label });
}
