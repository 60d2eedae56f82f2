/*
 * Names horizontal alignments, which Align.Fraction maps to 0, 0.5 and 1.
 */
namespace Pellix.Engine.Widgets;

public enum HAlign
{
    Left,
    Center,
    Right,
}
