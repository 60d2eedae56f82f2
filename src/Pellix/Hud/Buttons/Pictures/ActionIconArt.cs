/*
 * Maps the image names used for power-ups to the drawings that stand for them. For strips the
 * shared folder from a name and looks up the rest, first in the table and then among the
 * currencies; other strings pass through as content paths. ActionIcon hides its image when the
 * answer is null.
 */
using Pellix.Ui.Kit;
using Pellix.Ui.Utilities;

namespace Pellix.Hud.Buttons.Pictures;

/// <summary>The drawing behind each shared power-up image name.</summary>
public static class ActionIconArt
{
    /// <summary>
    /// Keys are bare names without the folder and must match in case. Several names may share one
    /// drawing.
    /// </summary>
    private static readonly Dictionary<string, string> Art = new(StringComparer.Ordinal)
    {
        ["Locked"] = Icons.Lock,
        ["UndoStep"] = Icons.Back,
        ["Earthquake"] = "art/game/ripple.svg",
        ["DestroyBottomRow"] = "art/game/laser.svg",
        ["FreezeBlocks"] = "art/game/snowflake.svg",
        ["FrozenBalls"] = "art/game/snowflake.svg",
        ["PowerBalls"] = Icons.Star,
        ["ColorBomb"] = "art/game/bomb.svg",
        ["ShieldBreaker"] = "art/game/shield.svg",
        ["Border"] = Icons.Shield,
        ["Border1"] = Icons.Shield,
        ["Border2"] = Icons.Shield,
        ["Border3"] = Icons.Shield,
        ["Arrow"] = "art/game/arrow.svg",
        ["BallsIncreaser"] = Icons.Plus,
        ["Bomb"] = "art/game/bomb.svg",
        ["Duplicator"] = "art/game/duplicator.svg",
        ["Laser"] = "art/game/laser.svg",
        ["ShellGiver"] = "art/game/shell-giver.svg",
        ["Snowflake"] = "art/game/snowflake.svg",
        ["Destroying"] = "art/game/ripple.svg",
        ["Dots"] = Icons.Menu,
        ["ProgressMissionColor"] = Icons.Palette,
        ["SniperScope"] = Icons.Crosshair,
        ["AdditionalPellixIcon"] = "art/game/extra-balls.svg",
    };

    /// <summary>A shared image name ("Sprites/Shared/Earthquake") or a content path; none for an unknown name.</summary>
    public static string? For(string? image)
    {
        if (image is null)
        {
            return null;
        }

        // Anything outside the shared folder is taken to be a content path already and is not
        // checked.
        if (!image.StartsWith(ActionExtentions.SharedSprites, StringComparison.Ordinal))
        {
            return image;
        }

        // "Sprites/Shared/Earthquake" leaves "Earthquake", which the table turns into
        // "art/game/ripple.svg".
        var name = image[ActionExtentions.SharedSprites.Length..];
        if (Art.TryGetValue(name, out var art))
        {
            return art;
        }

        // Currencies and block kinds share the folder under their own names.
        return name switch
        {
            "Coin" => Icons.Coin,
            "Diamond" => Icons.Diamond,
            _ => null,
        };
    }
}
