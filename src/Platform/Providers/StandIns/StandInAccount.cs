using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Platform;

/// <summary>
/// A make-believe account at an outside provider. The world server learns its secret on first use and asks for the same
/// one ever after, so knowing the name is of no use to anyone.
/// </summary>
public sealed class StandInAccount(string id, string secret, string givenName, string familyName)
{
    static readonly string[] GivenNames = ["Sunny", "Misty", "Sandy", "Coral", "Pebble", "Breezy", "Marina", "Skipper"];
    static readonly string[] FamilyNames = ["Otter", "Puffin", "Dolphin", "Seal", "Turtle", "Gull", "Crab", "Starfish"];

    public string Id => id;
    public string Secret => secret;
    public string GivenName => givenName;
    public string FamilyName => familyName;

    [JsonIgnore]
    public string Name => $"{givenName} {familyName}";

    [JsonIgnore]
    public string Email => $"{givenName.ToLowerInvariant()}.{id[..6]}@example.com";

    public static StandInAccount Create() => new(
        RandomNumberGenerator.GetHexString(24, lowercase: true),
        RandomNumberGenerator.GetHexString(64, lowercase: true),
        GivenNames[RandomNumberGenerator.GetInt32(GivenNames.Length)],
        FamilyNames[RandomNumberGenerator.GetInt32(FamilyNames.Length)]);

    /// <summary>What the world server takes in place of the provider's token.</summary>
    public string Token()
    {
        var claims = new JObject { ["id"] = id, ["secret"] = secret, ["email"] = Email, ["name"] = Name };
        return Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims.ToString(Formatting.None)));
    }
}
