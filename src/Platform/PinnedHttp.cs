using System.Net.Security;
using System.Security.Cryptography;

namespace Glimmerock.Platform;

/// <summary>HTTPS to a world that made its own certificate.</summary>
public static class PinnedHttp
{
    /// <summary>
    /// A client that accepts the world only by its pinned certificate, and every other host by the system's ordinary validation.
    /// </summary>
    public static HttpClient CreateClient(LaunchOptions launch)
    {
        var handler = new HttpClientHandler { UseProxy = false, UseCookies = false };
        if (launch.CertificateFingerprint.Length > 0)
        {
            var world = new Uri("https://" + launch.WorldAddress);
            handler.ServerCertificateCustomValidationCallback = (request, certificate, _, errors) =>
                launch.CertificateFingerprint.Equals(
                    certificate?.GetCertHashString(HashAlgorithmName.SHA256), StringComparison.OrdinalIgnoreCase)
                || (errors == SslPolicyErrors.None && request.RequestUri?.Authority != world.Authority);
        }

        return new HttpClient(handler);
    }
}
