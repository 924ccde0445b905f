/*
 * Looks up one form field: a missing name gives "", repeated ones join with commas.
 */
using Microsoft.AspNetCore.WebUtilities;

namespace Glimmerock.Server;

/// <summary>Reads URL-encoded name=value pairs.</summary>
static class FormText
{
    public static string Field(string form, string name) => QueryHelpers.ParseQuery(form).GetValueOrDefault(name).ToString();
}
