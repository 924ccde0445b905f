namespace Glimmerock.Engine;

/// <summary>A component that knows how much room its content wants. A box that hugs takes that size.</summary>
public interface IContentSize
{
    float PreferredWidth { get; }

    float PreferredHeight(float width);
}
