namespace Glimmerock.Platform;

/// <summary>The advertising service. It shows no advertisements, and only holds what it was told.</summary>
public sealed class Advertising
{
    public (bool IsGiven, string ConsentString)? DataUseConsent { get; private set; }

    public void SetDataUseConsent(bool isGiven, string consentString) => DataUseConsent = (isGiven, consentString);
}
