namespace Pellix.Coloring.Data;

/// <summary>Where the content build puts each picture's piece art: one SVG per piece, named after it.</summary>
public static class ColoringSprites
{
    public const string Folder = "coloring/sprites/";
    public const string Extension = ".svg";

    /// <summary>None when either name would lead out of the picture's own folder.</summary>
    public static string? PathOf(string pictureName, string pieceName) =>
        IsPlainName(pictureName) && IsPlainName(pieceName) ? Folder + pictureName + "/" + pieceName + Extension : null;

    /// <summary>A name from content data must not reach another folder of the game's content.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not "." and not ".." && name.IndexOfAny(['/', '\\', ':']) < 0 && !name.Any(char.IsControl);
}
