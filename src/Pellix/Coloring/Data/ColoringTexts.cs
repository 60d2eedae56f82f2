using Pellix.Engine.Drawing;

namespace Pellix.Coloring.Data;

/// <summary>The design exports of the pictures shipped with the game, one JSON text per picture under <see cref="Folder"/>.</summary>
public sealed class ColoringTexts(ResourceStore resources)
{
    public const string Folder = "pictures/";
    public const string Extension = ".json";

    /// <summary>None when the picture has no export, or its name is not a plain file name.</summary>
    public string? Read(string imageName)
    {
        if (!IsPlainName(imageName))
        {
            return null;
        }

        var path = Folder + imageName + Extension;
        return resources.Exists(path) ? resources.Text(path) : null;
    }

    // A name from content data must not reach another folder of the game's content.
    private static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name is not "." and not ".." && name.IndexOfAny(['/', '\\', ':']) < 0 && !name.Any(char.IsControl);
}
