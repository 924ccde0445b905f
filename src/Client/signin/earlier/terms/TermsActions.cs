/*
 * Keeps acceptance as the text "True" under one shared key; the comparison is exact, so other
 * text, even "true", means not accepted.
 */
namespace Glimmerock.Signin.Earlier.Terms;

public sealed class AreTermsAccepted(ILocalUserInfo localUserInfo)
{
    public const string Key = "terms";

    public bool Execute() => localUserInfo[Key] == bool.TrueString;
}

public sealed class SetTermsAccepted(ILocalUserInfo localUserInfo)
{
    public void Execute() => localUserInfo[AreTermsAccepted.Key] = bool.TrueString;
}
