/*
 * Wraps texts and times as optional values that skip empty input, so a chain can end in
 * SetOnField, which writes the field only when a value is left.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Frame.Common;

/// <summary>Optional texts, chained by request builders so that only non-empty values reach a request's body.</summary>
public static class StringMaybe
{
    public static Maybe<string> NoEmpty(this Maybe<string> text) => text.Where(value => value.Length > 0);

    public static Maybe<string> ToMaybeString(this string? text) => new Maybe<string>(text).NoEmpty();

    /// <summary>
    /// The clock reading is kept and only labelled local: 10:00 on a machine at +02:00 ends in
    /// T10:00:00.0000000+02:00.
    /// </summary>
    public static Maybe<string> ToISO(this Maybe<DateTime> time) => time.Select(value =>
        DateTime.SpecifyKind(value, DateTimeKind.Local)
            .ToString(@"yyyy-MM-ddTHH\:mm\:ss.fffffffzzz", CultureInfo.InvariantCulture));

    public static Maybe<string> ToLower(this Maybe<string> text) =>
        text.Select(value => value.ToLower(CultureInfo.CurrentCulture));

    public static Maybe<string> ToUpper(this Maybe<string> text) =>
        text.Select(value => value.ToUpper(CultureInfo.CurrentCulture));

    public static Maybe<string> SetOnField(this Maybe<string> text, JObject json, string field) =>
        text.Do(value => json[field] = value);
}
