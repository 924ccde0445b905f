/*
 * Defines the table that Looks walks to build, check and save a look, so a change here alters
 * defaults, validation and stored keys together.
 */
namespace Glimmerock.Server;

/// <summary>One of the fourteen things that make up a look, with its colour if it has one of its own.</summary>
sealed record LookSlot(string Type, LookSlot.Need Needed, LookSlot.Colour? Colours = null)
{
    /// <summary>
    /// Range takes a start and a count: skin runs from 23 to 32, hair from 8 to 15 plus 56. Each
    /// default is among its own choices.
    /// </summary>
    public static readonly LookSlot[] All =
    [
        new("body", Need.Always, new("skin_color", Default: 24, [.. Enumerable.Range(23, 10)])),
        new("eyes", Need.Always, new("eye_color", Default: 4, [.. Enumerable.Range(1, 7)])),
        new("ear", Need.Always),
        new("eyebrows", Need.Always),
        new("hair", Need.Always, new("hair_color", Default: 15, [.. Enumerable.Range(8, 8), 56])),
        new("head", Need.Always),
        new("lips", Need.Always, new("lip_color", Default: 0, [0, .. Enumerable.Range(16, 7)])),
        new("nose", Need.Always),
        new("shirt", Need.WithoutDress),
        new("pants", Need.WithoutDress),
        new("dress", Need.Never),
        new("shoes", Need.Always),
        new("glasses", Need.Never),
        new("accesory", Need.Never),
    ];

    /// <summary>
    /// WithoutDress lets the item be missing only when the look has a dress_id.
    /// </summary>
    public enum Need { Always, WithoutDress, Never }

    /// <summary>
    /// Saved looks use this key, "shirt_id" for "shirt", so renaming a Type would leave them
    /// without the entry that Looks.Nested reads.
    /// </summary>
    public string ItemKey { get; } = Type + "_id";

    public sealed record Colour(string Key, int Default, int[] Choices);
}
