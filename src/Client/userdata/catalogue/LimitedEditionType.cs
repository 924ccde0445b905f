namespace Glimmerock.Userdata.Catalogue;

/// <summary>The values of <see cref="GenericCatalogItem.LimitedEdition"/>, spelled as the backend spells them.</summary>
public static class LimitedEditionType
{
    public const string NONE = "none";
    public const string DEFAULT = "default";
    public const string HALLOWEEN = "Halloween";
    public const string CHRISTMAS = "christmas";
    public const string VALENTINE = "valentine";
    public const string EASTER = "easter";
}
