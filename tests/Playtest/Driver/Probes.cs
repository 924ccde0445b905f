using System.Globalization;
using System.Reflection;

namespace Glimmerock.Playtest;

/// <summary>
/// Marks a static method that a journey can call by name, for what a player cannot see or reach: a stored value, an
/// avatar's state, a scene that no live path loads. Its parameters are texts, numbers, flags or enumerations.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ProbeAttribute(string name) : Attribute
{
    public string Name => name;
}

static class Probes
{
    static readonly Dictionary<string, MethodInfo> byName = typeof(Probes).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(ProbeAttribute)))
        .ToDictionary(method => method.GetCustomAttribute<ProbeAttribute>()!.Name);

    /// <summary>The result as text: "" for nothing, "True" or "False" for a flag.</summary>
    public static string Ask(string[] words)
    {
        if (words.Length == 0 || !byName.TryGetValue(words[0], out var probe))
            throw new PlaytestException($"The probes are: {string.Join(", ", byName.Keys.Order())}");

        var arguments = probe.GetParameters()
            .Select((parameter, i) =>
                i + 1 < words.Length ? Parse(words[i + 1], parameter.ParameterType) : parameter.DefaultValue).ToArray();
        object? result = null;
        GameLoop.Run(() => result = probe.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        return Convert.ToString(result, CultureInfo.InvariantCulture) ?? "";
    }

    static object Parse(string word, Type type) =>
        type.IsEnum ? Enum.Parse(type, word) : Convert.ChangeType(word, type, CultureInfo.InvariantCulture);
}
