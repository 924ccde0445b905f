namespace Glimmerock.Signin;

/// <summary>Opens the terms of use when their link in a text is clicked.</summary>
public sealed class LinkTextToTerms : Component, IClickHandler
{
    const string TermsLink = "ID_TERMS";

    public required Label txtTitle { get; init; }

    public void OnClick(PointerEvent pointer)
    {
        if (txtTitle.LinkAt(pointer.Position) == TermsLink)
            PlatformServices.Current.Browser.Open(PlatformServices.Current.Settings.TermsUrl);
    }
}
