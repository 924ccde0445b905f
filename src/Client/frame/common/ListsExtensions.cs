/*
 * Scans in order and returns the first match as a Maybe.
 */
namespace Glimmerock.Frame.Common;

/// <summary>Searches in lists that answer with an option.</summary>
public static class ListsExtensions
{
    public static Maybe<int> Index(this IReadOnlyList<string> list, string value)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
                return i;
        }

        return Maybe<int>.Nothing;
    }

    /// <summary>
    /// Matches are wrapped before FirstOrDefault, so no match gives the default Maybe, which is
    /// Nothing, and not a plain 0 or false.
    /// </summary>
    public static Maybe<T> FirstOrNothing<T>(this IEnumerable<T> items, Func<T, bool> match) =>
        items.Where(match).Select(item => new Maybe<T>(item)).FirstOrDefault();
}
