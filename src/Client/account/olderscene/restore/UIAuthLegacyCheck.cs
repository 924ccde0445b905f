namespace Glimmerock.UI.Auth;

/// <summary>Asks whether the player had an account in the earlier edition. Both answers are bound to the manager.</summary>
public sealed class UIAuthLegacyCheck : AuthScreen;
