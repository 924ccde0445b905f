using System.Buffers.Text;

namespace Glimmerock.Server;

/// <summary>What a stand-in Google, Facebook or Apple account presents: its id and secret, and a profile.</summary>
sealed record ProviderCredential(string ProviderId, string RawId, string Secret, string? Email, string? Name)
{
    const int MinSecretLength = 16;

    public static Refusal Invalid() => Refusal.Invalid("INVALID_IDP_RESPONSE");

    /// <summary>Reads "providerId=…&amp;id_token=…", where the token is a JSON object in base64url.</summary>
    public static ProviderCredential Parse(string postBody)
    {
        var providerId = FormText.Field(postBody, "providerId");
        var token = FormText.Field(postBody, "id_token") is { Length: > 0 } idToken
            ? idToken
            : FormText.Field(postBody, "access_token");
        if (providerId is not ("google.com" or "facebook.com" or "apple.com"))
            throw Invalid();

        try
        {
            var fields = Fields.Parse(Base64Url.DecodeFromChars(token));
            var credential = new ProviderCredential(
                providerId, fields.Text("id"), fields.Text("secret"), fields.OptionalText("email"), fields.OptionalText("name"));
            return credential.Secret.Length >= MinSecretLength ? credential : throw Invalid();
        }
        catch (Exception error) when (error is FormatException or Refusal)
        {
            throw Invalid();
        }
    }
}
