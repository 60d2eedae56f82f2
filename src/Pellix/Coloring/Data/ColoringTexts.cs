using Pellix.Engine.Drawing;

namespace Pellix.Coloring.Data;

/// <summary>The design exports of the pictures shipped with the game, one JSON text per picture under <see cref="Folder"/>.</summary>
public sealed class ColoringTexts(ResourceStore resources)
{
    public const string Folder = "coloring/texts/";
    public const string Extension = ".json";

    /// <summary>None when the picture has no export, or its name is not a plain file name.</summary>
    public string? Read(string imageName)
    {
        if (!ColoringSprites.IsPlainName(imageName))
        {
            return null;
        }

        var path = Folder + imageName + Extension;
        return resources.Exists(path) ? resources.Text(path) : null;
    }
}
