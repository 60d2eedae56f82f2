using System.Text.Json.Nodes;
using Pellix.Core;
using Pellix.Ecs.Colors;
using Pellix.Engine.Drawing;

namespace Pellix.Coloring.Data;

/// <summary>
/// Reads a picture from a design-tool document export: the pieces are the children of the picture node,
/// placed by their bounding boxes as they stand, coloured by their solid fills.
/// </summary>
public static class ColoringExport
{
    /// <summary>None for an absent or empty text; a member the picture needs that is missing fails.</summary>
    public static ColoringImage? Parse(string imageName, string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        var image = TryGetImageNode(JsonNode.Parse(json) ?? throw Missing("document"));
        var box = Required(image, "absoluteBoundingBox");
        return new ColoringImage
        {
            Name = imageName,
            Width = Number(box, "width"),
            Height = Number(box, "height"),
            Pieces = [.. Array(image, "children").Select(ToPiece)],
        };
    }

    /// <summary>The picture is the first frame's first child when that child has children of its own, else the frame.</summary>
    private static JsonNode TryGetImageNode(JsonNode root)
    {
        var page = Array(Required(root, "document"), "children").FirstOrDefault() ?? throw Missing("document.children[0]");
        var frame = Array(page, "children").FirstOrDefault() ?? throw Missing("frame");
        var first = Array(frame, "children").FirstOrDefault();
        return first is JsonObject child && child.ContainsKey("children") ? child : frame;
    }

    private static ColoringPiece ToPiece(JsonNode node)
    {
        var box = Required(node, "absoluteBoundingBox");
        return new ColoringPiece
        {
            Name = Required(node, "name").GetValue<string>(),
            Width = Number(box, "width"),
            Height = Number(box, "height"),
            X = Number(box, "x"),
            Y = Number(box, "y"),
            BasicColors = GetPieceBasicColors(node),
        };
    }

    private static string[]? GetPieceBasicColors(JsonNode node)
    {
        if (node["fills"] is not JsonArray fills)
        {
            return null;
        }

        string[] colors = [.. fills.Select(fill => fill?["color"]).OfType<JsonObject>().Select(ToColorText)];
        return colors.Length == 0 ? null : colors;
    }

    private static string ToColorText(JsonObject color) =>
        CustomColorParser.ToString(new Color(Number(color, "r"), Number(color, "g"), Number(color, "b"), Number(color, "a")));

    private static JsonNode[] Array(JsonNode node, string name) =>
        [.. (Required(node, name) as JsonArray ?? throw Missing(name)).Select(item => item ?? throw Missing(name))];

    private static float Number(JsonNode node, string name) => Required(node, name).GetValue<float>();

    private static JsonNode Required(JsonNode node, string name) => node[name] ?? throw Missing(name);

    private static InvalidDataException Missing(string name) => new($"The colouring export has no \"{name}\".");
}
