namespace Glimmerock.BurguerMenu.Core.Domain;

/// <summary>The side menu's three sections.</summary>
public enum BurgerSection
{
    Menu,
    Help,
    EditAccount,
}

/// <summary>The help pages, and the help section's own two panels.</summary>
public enum HelpSections
{
    Support,
    About,
    TermsAndConditions,
    CodeOfConduct,
    PrivacyPolicy,
    Home,
}

/// <summary>What the account settings can show.</summary>
public enum EditAccountSections
{
    ChangePassword,
    ChangeEmail,
    Home,
    None,
    DeleteAccount,
}
