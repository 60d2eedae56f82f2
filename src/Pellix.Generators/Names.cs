using Microsoft.CodeAnalysis.CSharp;

namespace Pellix.Generators;

internal static class Names
{
    public static string Capitalize(string name) => name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name.Substring(1);

    public static string Uncapitalize(string name) => name.Length == 0 ? name : char.ToLowerInvariant(name[0]) + name.Substring(1);

    /// <summary>An identifier that may be a keyword gets an @.</summary>
    public static string Identifier(string name) =>
        SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None
            ? "@" + name
            : name;

    /// <summary>Case-insensitive, character by character; a prefix sorts first.</summary>
    public static int Compare(string a, string b) => string.CompareOrdinal(a.ToLowerInvariant(), b.ToLowerInvariant());
}
