/*
 * Shares the font paths and the immutable styles built on them; In and At return changed copies,
 * so a shared style stays as it is.
 */
namespace Pellix.Ui.Kit;

/// <summary>The game's text styles.</summary>
public static class TextStyles
{
    public const string ExtraBold = "fonts/OpenSans-ExtraBold.ttf";
    public const string Bold = "fonts/OpenSans-Bold.ttf";

    /// <summary>
    /// At(20) on this style also lowers its minimum from 28 to 20.
    /// </summary>
    public static readonly TextStyle Title = new(ExtraBold, 44, 28, Palette.Text);
    public static readonly TextStyle Heading = new(ExtraBold, 28, 18, Palette.Text);
    public static readonly TextStyle Body = new(Bold, 20, 14, Palette.Text);
    public static readonly TextStyle Caption = new(Bold, 16, 11, Palette.Muted);
    public static readonly TextStyle Number = new(ExtraBold, 24, 14, Palette.Text);
    public static readonly TextStyle ButtonLabel = new(ExtraBold, 30, 16, Palette.Text);
}
