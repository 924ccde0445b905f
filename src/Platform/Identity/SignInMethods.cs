using System.Collections.ObjectModel;

namespace Glimmerock.Platform;

/// <summary>
/// The ways of signing in to an address's account. A project that protects its addresses names none for any, and says
/// so: <see cref="IsWithheld"/> tells that apart from an address that has no account.
/// </summary>
public sealed class SignInMethods(IList<string> ids, bool isWithheld) : ReadOnlyCollection<string>(ids)
{
    public bool IsWithheld => isWithheld;
}
