using System.Text.RegularExpressions;

namespace Glimmerock.Tests;

/// <summary>The repository's own sources, for the tests that hold the code to the house's rules.</summary>
static partial class Sources
{
    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Glimmerock.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("The tests run outside the repository.");
    }

    /// <summary>The file-scoped namespace of a source, or the empty text.</summary>
    public static string Namespace(string source) => FileNamespace().Match(source) is { Success: true } found
        ? found.Groups[1].Value : "";

    /// <summary>
    /// The names of the types that a source declares in its file-scoped namespace, without the nested ones, which are
    /// indented. A generic type is named without its type parameters.
    /// </summary>
    public static IEnumerable<string> TopLevelTypes(string source) =>
        TopLevelDeclaration().Matches(source).Select(found => found.Groups[1].Value);

    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    [GeneratedRegex(@"^(?:(?:public|internal|sealed|abstract|static|readonly|file|partial|unsafe|ref)\s+)*" +
        @"(?:class|interface|record(?:\s+struct|\s+class)?|struct|enum|delegate\s+[\w<>?,\s\[\]]+?)\s+(\w+)",
        RegexOptions.Multiline)]
    private static partial Regex TopLevelDeclaration();
}
