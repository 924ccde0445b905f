namespace Glimmerock.Platform;

/// <summary>Reports the id of the link that a click on its label lands on.</summary>
sealed class LinkClicks(Action<string> onLink) : Component, IClickHandler
{
    public void OnClick(PointerEvent pointer)
    {
        if (this.Require<Label>().LinkAt(pointer.Position) is { } link)
            onLink(link);
    }
}
