/*
 * Works out what each level needs from its number, power-ups and blocks, then looks every name up
 * in the content sources. Needs gathers the names into three lists that AddAction and AddBlock
 * extend, and Check gives each list to Require with its own existence test. The first missing name
 * stops the check, with strings looked at before sprites and sprites before sounds within a level.
 */
using System.Text.Json;
using Pellix.Firebase;
using Pellix.Hud.Buttons.Pictures;
using Pellix.Ui.Utilities;

namespace Pellix.Tools.Content;

/// <summary>
/// The strings, sprites and sounds the shipped levels call on, each checked against the content sources:
/// a level whose power-up has no name, whose bomb has no picture or whose shield has no sound stops the build.
/// </summary>
internal static class LevelAssets
{
    private const string Strings = "strings/Strings.json";

    private static readonly string[] EveryLevelSounds = ["Collision1", "Collision2", "Attention", "GameWin", "GameLose"];
    private static readonly string[] EveryLevelStrings = ["AutoPopUp.CurrencyBonus"];

    public static void Check(string contentFolder, IReadOnlyList<LevelSource> levels)
    {
        // With no levels nothing is needed, so even a missing string table raises no error here.
        if (levels.Count == 0)
        {
            return;
        }

        var strings = ReadStringKeys(contentFolder);
        foreach (var source in levels)
        {
            var needs = Needs(source.Level);
            Require(source, needs.Strings, key => strings.Contains(key), "the string");
            Require(source, needs.Sprites, sprite => File.Exists(Path.Combine(contentFolder, sprite)), "the sprite");
            // Looks for the .json recipe, not a .wav, because ContentSounds renders the recipes
            // only after this check has passed.
            Require(source, needs.Sounds, sound => File.Exists(Path.Combine(contentFolder, ContentSounds.Folder, sound + ".json")), "the sound");
        }
    }

    public static (IReadOnlyList<string> Strings, IReadOnlyList<string> Sprites, IReadOnlyList<string> Sounds) Needs(Level level)
    {
        // Starts from a copy, so the additions below do not leak into the shared array and on to
        // the next level.
        var strings = new List<string>(EveryLevelStrings);
        var sprites = new List<string>();
        var sounds = new List<string>(EveryLevelSounds);
        if (level.number == 1)
        {
            strings.Add("Game.InstructionDescription");
        }

        // The actions and blocks lists must not be null, but null entries inside them are skipped.
        foreach (var action in level.actions!.OfType<GameAction>())
        {
            AddAction(action.type, strings, sprites, sounds);
        }

        foreach (var block in level.blocks!.OfType<Block>())
        {
            AddBlock(block, sprites, sounds);
        }

        return ([.. strings.Distinct()], [.. sprites.Distinct()], [.. sounds.Distinct()]);
    }

    private static void AddAction(int type, List<string> strings, List<string> sprites, List<string> sounds)
    {
        var gameAction = (Core.GameActionType)type;
        // The key is built from the enum member's name, for example "Action.Earthquake", so
        // renaming a member changes the string the table must hold.
        strings.Add($"Action.{gameAction}");
        if (ActionSprite(gameAction) is { } sprite)
        {
            sprites.Add(sprite);
        }

        switch (gameAction)
        {
            case Core.GameActionType.UndoStep: strings.Add("AutoPopUp.UndoStep"); break;
            case Core.GameActionType.PowerBalls: strings.Add("AutoPopUp.PowerBalls"); break;
            case Core.GameActionType.Earthquake: sounds.Add("Earthquake"); break;
            case Core.GameActionType.FreezeBlocks: sounds.Add("BoardFreeze"); break;
            case Core.GameActionType.ShieldBreaker: sounds.Add("DeactivatedShutdown"); break;
            default: break;
        }
    }

    /// <summary>
    /// The case numbers are those LegendEntry assigns; a box, type 1, falls to the default because
    /// only a shield or frost gives it anything to load.
    /// </summary>
    private static void AddBlock(Block block, List<string> sprites, List<string> sounds)
    {
        switch (block.blockType)
        {
            case 2: sprites.Add(Playground.Drawing.Art.Arrow); break;
            case 3: sounds.Add("AdditionalPellixFall"); break;
            case 4: sprites.Add(Playground.Drawing.Art.Bomb); sounds.Add("Bomb"); break;
            case 5: sprites.Add(Playground.Drawing.Art.Duplicator); break;
            case 6: sprites.Add(Playground.Drawing.Art.Laser); sounds.Add("Laser"); break;
            case 7: sprites.Add(Playground.Drawing.Art.ShellGiver); break;
            default: break;
        }

        // Either sign of a shield counts. A box with "shield 2 lowered" starts with isDeactivated
        // false but has a period of 2, so it still needs the picture and the sound.
        if (block.deactivationPeriod > 0 || block.isDeactivated)
        {
            sprites.Add(Playground.Drawing.Art.Shield);
            sounds.Add("DeactivatedShutdown");
        }

        if (block.frozenSteps > 0)
        {
            sprites.Add(Playground.Drawing.Art.Snowflake);
        }
    }

    private static void Require(LevelSource source, IReadOnlyList<string> names, Func<string, bool> exists, string what)
    {
        var missing = names.FirstOrDefault(name => !exists(name));
        if (missing is not null)
        {
            throw new ContentError(source.File, 1, $"{what} {missing} that this level uses is missing");
        }
    }

    public static HashSet<string> ReadStringKeys(string contentFolder)
    {
        var path = Path.Combine(contentFolder, Strings);
        if (!File.Exists(path))
        {
            // The path is given relative to the content folder, since ContentCommand joins the
            // source folder in front of it.
            throw new ContentError(Strings, 1, "the string table is missing");
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            // Only top-level property names are collected; the texts themselves are not looked at.
            return [.. document.RootElement.EnumerateObject().Select(p => p.Name)];
        }
        catch (JsonException e)
        {
            throw new ContentError(Strings, (int)(e.LineNumber ?? 0) + 1, e.Message);
        }
    }

    // Launchers are drawn as their volley, and a special-blocks power-up by its block kind: neither has an image of its own.
    private static string? ActionSprite(Core.GameActionType action) =>
        Core.GameActionTypeExtentions.IsThrowerAction(action) || action == Core.GameActionType.SpecialBlocks ? null : ActionIconArt.For(ActionExtentions.GetThemedImage(action));
}
