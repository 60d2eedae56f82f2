/*
 * Stores an action's type, currency and colour as plain numbers and text; Mapper converts them and
 * drops undefined types.
 */
namespace Pellix.Firebase;

/// <summary>A power-up button of a level.</summary>
public sealed class GameAction
{
    public int buttonNumber;
    public int type;
    public int usesNumber;
    public int value;
    public string? color;
    public Block? block;
    public GameActionPurchase? purchase;
    public string? lockedActionText;
    public int initialBlinkAnimationDuration;
}
