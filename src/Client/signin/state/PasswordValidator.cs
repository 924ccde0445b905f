namespace Glimmerock.Signin.State;

public interface IPasswordValidator
{
    /// <summary>The message says, in the current language, why a password is refused.</summary>
    (bool IsValid, string? Message) Validate(string? pass);
}

/// <summary>A password needs six characters, of any kind.</summary>
public sealed class PasswordValidator : IPasswordValidator
{
    public (bool IsValid, string? Message) Validate(string? pass) => pass switch
    {
        null or "" => Refuse(LangKeys.AUTH_ENTER_YOUR_PASSWORD),
        { Length: < 6 } => Refuse(LangKeys.AUTH_MUST_BE_AT_LEAST_6),
        _ => (true, null),
    };

    static (bool, string?) Refuse(string key) => (false, Injection.Require<ILanguage>().GetTextByKey(key));
}
