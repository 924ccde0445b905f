/*
 * Calls the identity service's account endpoints over HTTP for the world. The public methods each
 * post one small JSON body through PostAsync, which returns nothing on success and throws a
 * Refusal otherwise, with the code that CodeOf reads from the reply. Only the password check turns
 * some of those codes into an answer; the others let them reach the caller. An emulator host in
 * the settings wins over identity keys, and with neither there is no instance.
 */
using System.Net.Http.Json;
using System.Text.Json;

namespace Glimmerock.Server;

/// <summary>
/// What the world asks of the identity service when it takes its players from there: the service keeps their passwords and
/// addresses and sends their mails. Its refusals come back as refusals with its codes.
/// </summary>
sealed class ServiceAccounts(Uri accountsBase, string apiKey)
{
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>The service, or its emulator, that <see cref="ServiceTokens"/> takes the players from; null for none.</summary>
    public static ServiceAccounts? From(WorldSettings settings) => settings switch
    {
        { IdentityEmulatorHost: { } host } =>
            new(new Uri($"http://{host}/identitytoolkit.googleapis.com/v1/"), settings.IdentityApiKey),
        { IdentityKeys: not null } => new(new Uri("https://identitytoolkit.googleapis.com/v1/"), settings.IdentityApiKey),
        _ => null,
    };

    /// <summary>
    /// False only for codes that blame the address or password. Other refusals, such as an
    /// unreachable service, pass through, so an outage is not mistaken for a wrong password.
    /// </summary>
    public async Task<bool> IsPasswordAsync(string email, string password)
    {
        try
        {
            await PostAsync("accounts:signInWithPassword", new { email, password, returnSecureToken = false });
            return true;
        }
        catch (Refusal refusal) when (refusal.Message is "INVALID_PASSWORD" or "INVALID_LOGIN_CREDENTIALS" or "EMAIL_NOT_FOUND"
            or "MISSING_PASSWORD" or "INVALID_EMAIL")
        {
            return false;
        }
    }

    public Task SendPasswordResetAsync(string email) =>
        PostAsync("accounts:sendOobCode", new { requestType = "PASSWORD_RESET", email });

    public Task SendVerificationAsync(string idToken) =>
        PostAsync("accounts:sendOobCode", new { requestType = "VERIFY_EMAIL", idToken });

    public Task ChangeEmailAsync(string idToken, string email) =>
        PostAsync("accounts:update", new { idToken, email, returnSecureToken = false });

    public Task DeleteAsync(string idToken) => PostAsync("accounts:delete", new { idToken });

    async Task PostAsync(string call, object body)
    {
        // Joined as text: resolved as a relative Uri, "accounts:delete" would be read as having
        // the scheme "accounts".
        var address = new Uri($"{accountsBase}{call}?key={Uri.EscapeDataString(apiKey)}");
        try
        {
            using var response = await http.PostAsJsonAsync(address, body);
            if (response.IsSuccessStatusCode)
                return;
            var code = await CodeOf(response);
            throw code == "TOO_MANY_ATTEMPTS_TRY_LATER" ? Refusal.TooMany() : Refusal.Invalid(code);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
        {
            // HttpClient reports its timeout as TaskCanceledException. The Refusal thrown above
            // doesn't match the filter and leaves unchanged.
            throw new Refusal(Microsoft.AspNetCore.Http.StatusCodes.Status502BadGateway, "identity_unreachable");
        }
    }

    static async Task<string> CodeOf(HttpResponseMessage response)
    {
        try
        {
            using var json = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
            // Drops any explanation after the code: "SOME_CODE : details" gives "SOME_CODE".
            return json.RootElement.GetProperty("error").GetProperty("message").GetString()?.Split(" : ")[0] ?? "";
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // The reply was not JSON, or had no error message in the expected shape.
            return "identity_refused";
        }
    }

}
