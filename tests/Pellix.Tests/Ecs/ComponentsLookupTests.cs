/*
 * Fixes the number that each component has in its context by comparing the lookup classes with
 * tables written out by hand. The theory takes one row per context, finds the expected names under
 * the row's first value, and compares them in order. A second test picks out the game components
 * whose places are hardest to predict and checks that componentTypes runs parallel to the names.
 * Adding, renaming or removing a component shifts the numbers after it, so the tables here have to
 * change with the lookups.
 */
using Pellix.Ecs;

namespace Pellix.Tests.Ecs;

/// <summary>
/// The same numbers index componentNames, componentTypes and a context's ComponentPools, so a
/// lookup whose constants and arrays disagree would fetch the wrong component without a compile
/// error.
/// </summary>
public sealed class ComponentsLookupTests
{
    /// <summary>
    /// The first value of a row is the key into ExpectedTables; a new context needs both a row here
    /// and a table there, or the theory fails with a missing key or never looks at the table.
    /// </summary>
    public static TheoryData<string, string[], int> Contexts => new()
    {
        { "Game", GameComponentsLookup.componentNames, GameComponentsLookup.TotalComponents },
        { "Ball", BallComponentsLookup.componentNames, BallComponentsLookup.TotalComponents },
        { "Block", BlockComponentsLookup.componentNames, BlockComponentsLookup.TotalComponents },
        { "Border", BorderComponentsLookup.componentNames, BorderComponentsLookup.TotalComponents },
        { "Action", ActionComponentsLookup.componentNames, ActionComponentsLookup.TotalComponents },
        { "Service", ServiceComponentsLookup.componentNames, ServiceComponentsLookup.TotalComponents },
        { "Input", InputComponentsLookup.componentNames, InputComponentsLookup.TotalComponents },
    };

    /// <summary>
    /// Take cuts the names at TotalComponents, so the test also pins that constant: a total that is
    /// too small gives a shorter array than the table and fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Contexts))]
    public void Every_context_numbers_its_components_as_the_tables_give(string context, string[] names, int total) =>
        Assert.Equal(ExpectedTables[context], names.Take(total).ToArray());

    [Fact]
    public void The_game_context_shows_every_case_of_the_ordering_rule()
    {
        Assert.Equal(61, GameComponentsLookup.TotalComponents);
        // The order fits a comparison that ignores case and counts a closing "Component" in the
        // name. Ignoring case puts BallsNumber (6) before BallSpeed (8), since n comes before p;
        // an ordinal sort would put the capital S first. The suffix puts ColorBlocksStatistics
        // (10) before Color (12), because B comes before the C of "ColorComponent", and
        // DestroyedBoxes (17) before Destroyed (18) in the same way.
        Assert.Equal(
            [6, 8, 10, 12, 17, 18, 24, 25, 29, 52, 53, 54, 55],
            [
                GameComponentsLookup.BallsNumber, GameComponentsLookup.BallSpeed, GameComponentsLookup.ColorBlocksStatistics,
                GameComponentsLookup.Color, GameComponentsLookup.DestroyedBoxes, GameComponentsLookup.Destroyed,
                GameComponentsLookup.GameColorListener, GameComponentsLookup.GameColors, GameComponentsLookup.GamePhase,
                GameComponentsLookup.Thrower, GameComponentsLookup.ThrowerType, GameComponentsLookup.ThrowerTypeListener,
                GameComponentsLookup.ThrowPosition,
            ]);
        Assert.Equal(typeof(GamePhaseComponent), GameComponentsLookup.componentTypes[29]);
        // This component's type has no "Component" suffix, so the type's name and the listed name
        // are the same.
        Assert.Equal(typeof(ActionPlayground), InputComponentsLookup.componentTypes[InputComponentsLookup.ActionPlayground]);
    }

    /// <summary>
    /// A name's position in its array is its number. Numbers hold only within one context: Asset is
    /// 3 in Game, 0 in Ball and 2 in Block, so an index taken from one lookup must not be used with
    /// another context's entities.
    /// </summary>
    private static readonly Dictionary<string, string[]> ExpectedTables = new()
    {
        ["Game"] =
        [
            "Active", "ActiveListener", "ActiveRemovedListener", "Asset", "Attention", "AttentionListener", "BallsNumber",
            "BallsNumberListener", "BallSpeed", "BallSpeedListener", "ColorBlocksStatistics", "ColorBlocksStatisticsListener", "Color",
            "Colors", "ColorsListener", "CurrentBallsNumber", "CurrentBallsNumberListener", "DestroyedBoxes", "Destroyed", "Direction",
            "DirectionListener", "FirstFallPosition", "FirstFallPositionListener", "Freeze", "GameColorListener", "GameColors",
            "GameDestroyedListener", "GameFreezeListener", "GameGameColorsListener", "GamePhase", "GamePhaseListener",
            "GamePositionListener", "GamePowerListener", "GameState", "GameStateListener", "Level", "LevelListener", "Message",
            "MessageListener", "PausedGameAction", "PausedGameActionListener", "Position", "Power", "RayCast", "RayCastListener",
            "RayCastType", "RayCastTypeListener", "SavedStep", "Score", "ScoreListener", "ScorePoint", "Statistics", "Thrower",
            "ThrowerType", "ThrowerTypeListener", "ThrowPosition", "Time", "TimeListener", "TimeSpeed", "TimeSpeedListener", "View",
        ],
        ["Ball"] =
        [
            "Asset", "Audio", "BallAudioListener", "BallCollision", "BallCollisionListener", "BallColorListener", "BallDestroyedListener",
            "BallFlight", "BallFreezeListener", "BallGameColorsListener", "BallPositionListener", "BallPowerListener",
            "BallTextColorListener", "Color", "Copy", "CopyListener", "Destroyed", "Freeze", "GameColors", "Move", "MoveListener",
            "Position", "Power", "Shell", "ShellListener", "Size", "TextColor", "View", "WallHitsNumber",
        ],
        ["Block"] =
        [
            "Animation", "Arrow", "Asset", "Audio", "BallsIncrease", "BallsIncreaser", "BlockAudioListener", "BlockCollision",
            "BlockCollisionListener", "BlockColorListener", "BlockDestroyedListener", "BlockFreezeListener", "BlockGameColorsListener",
            "BlockPositionListener", "BlockScore", "BlockTextColorListener", "Bomb", "Box", "BoxType", "Color", "Damage", "Deactivation",
            "DeactivationListener", "Destroyed", "Directions", "DirectionsListener", "Distance", "Duplicator", "Freeze", "GameColors",
            "Laser", "Lifepoints", "LifepointsListener", "Position", "ShellGiver", "Size", "TextColor", "View", "Visible", "VisibleListener",
        ],
        ["Border"] = ["Asset", "BorderDestroyedListener", "BorderParameters", "BorderPositionListener", "Destroyed", "Lifetime", "Position", "Size", "View"],
        ["Action"] =
        [
            "ActionDestroyedListener", "ActionType", "BlockedButton", "BlockedButtonListener", "BonusUses", "BonusUsesListener",
            "Destroyed", "Ended", "EndedListener", "Parameters", "Purchase", "Timer", "TimerListener", "Used", "UsedListener",
            "UsedRemovedListener", "Uses", "UsesListener",
        ],
        ["Service"] =
        [
            "BonusManager", "InputService", "LocalizationService", "RayCastService", "RemoteConfigService", "ViewService", "WalletService",
        ],
        ["Input"] = ["ActionDown", "ActionMove", "ActionPlayground", "ActionUp", "BallsCollision", "Collision", "GameAction", "Pseudo"],
    };
}
