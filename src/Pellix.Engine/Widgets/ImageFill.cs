namespace Pellix.Engine.Widgets;

/// <summary>How an image shows only part of itself, by <see cref="ImageView.FillAmount"/>.</summary>
public enum ImageFill
{
    /// <summary>Whole.</summary>
    None,

    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}
