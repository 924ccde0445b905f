namespace Glimmerock.Rooms.Store;

/// <summary>What the store shows in place of an empty storage.</summary>
public sealed class UIStoreFurnitureNoItems : Component
{
    public required Label txtTitle { get; init; }
    public required Label txtDesc { get; init; }

    protected override void OnCreated()
    {
        var language = Injection.Require<ILanguage>();
        language.SetTextByKey(txtTitle, LangKeys.STORE_YOU_DONT_HAVE_ANY_FURNITURE);
        language.SetTextByKey(txtDesc, LangKeys.STORE_WHEN_YOU_BUY_SOMETHING_IT_SHOWS_HERE);
    }
}
