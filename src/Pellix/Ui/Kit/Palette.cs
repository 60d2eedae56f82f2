using Pellix.Engine.Drawing;

namespace Pellix.Ui.Kit;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Background = Color.Hex("#14162B");
    public static readonly Color Field = Color.Hex("#1C1F3A");
    public static readonly Color Panel = Color.Hex("#262A4D");
    public static readonly Color Raised = Color.Hex("#343A66");
    public static readonly Color Text = Color.Hex("#F2F2F2");
    public static readonly Color Muted = Color.Hex("#9AA0C8");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Go = Color.Hex("#0ACF83");
    public static readonly Color Offer = Color.Hex("#4284F4");

    /// <summary>Behind a pop-up: the screen below shows through, dimmed.</summary>
    public static readonly Color Backdrop = Color.Hex("#0B0C1ACC");

    /// <summary>Keeps white text readable on the bright fills.</summary>
    public static readonly Color TextShadow = Color.Hex("#00000040");

    /// <summary>The lighter band across the top of a chunky button.</summary>
    public static Color Band(Color fill) => Color.Lerp(fill, Color.White, 0.1f);
}
