/*
 * Tints the swatch, then shows either it or the no-colour sign; both are set each time because a
 * reused card may last have shown the other.
 */
namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>A swatch. Colour 0 stands for no colour at all.</summary>
public sealed class UICatalogAvatarColorCardController : CatalogCard<ColorCatalogItem>
{
    public required Graphic Swatch { get; init; }
    public required SceneObject NoColor { get; init; }

    protected override void Show(ColorCatalogItem item)
    {
        Swatch.Color = item.Color;
        Swatch.SetActive(item.IdItem != 0);
        NoColor.SetActive(item.IdItem == 0);
    }
}
