/*
 * Keeps one integer per service in the device's store, 1 for granted and 0 for refused.
 */
namespace Glimmerock.Platform;

/// <summary>The player's answers, in the device's store.</summary>
public static class StoredConsent
{
    public static IReadOnlyList<ConsentService> Services { get; } = Enum.GetValues<ConsentService>();

    public static bool IsAnswered => Services.All(service => KeyValueStore.Device.Has(KeyOf(service)));

    /// <summary>What has not been answered is not granted.</summary>
    public static IReadOnlyList<ServiceConsent> Current =>
        [.. Services.Select(service => new ServiceConsent(service, KeyValueStore.Device.GetInt(KeyOf(service)) == 1))];

    /// <summary>
    /// An unanswered service falls back to 1, so it is neither refused here nor granted in Current.
    /// </summary>
    public static bool IsRefused(ConsentService service) => KeyValueStore.Device.GetInt(KeyOf(service), fallback: 1) == 0;

    public static void Save(Func<ConsentService, bool> isGranted)
    {
        foreach (var service in Services)
            KeyValueStore.Device.SetInt(KeyOf(service), isGranted(service) ? 1 : 0);
        KeyValueStore.Device.Save();
    }

    /// <summary>
    /// The key holds the enum member's name, so renaming a member orphans its stored answer.
    /// </summary>
    static string KeyOf(ConsentService service) => $"consent.{service}";
}
