/*
 * Holds the fixed palette and the lookups that turn a name or a colour into one of its entries.
 * The named entries are created first, then gathered in AllGameColors, which both TryParse
 * overloads and the colour parsers scan from the start. AreEqual is the shared colour test, used
 * here and when the parsers print a colour. A failed lookup hands out Default together with false,
 * so callers need not handle null.
 */
using Pellix.Engine.Drawing;

namespace Pellix.Ecs.Colors;

/// <summary>
/// The named palette that levels, rewards and colouring data refer to, and the colour equality the whole game
/// uses: blended colours match a palette entry only when they are practically identical.
/// </summary>
public sealed class GameColor(Color color, string name)
{
    /// <summary>The square of the 32-bit 1e-5, in 32-bit floats.</summary>
    public const float EqualityThreshold = 9.99999944e-11f;

    /// <summary>
    /// The name comes from nameof, so renaming a field also changes the text that is printed and
    /// the text that lookups accept. Data that holds the old name would then no longer match.
    /// </summary>
    public static readonly GameColor Red = new(new Color(1f, 0.451f, 0.451f), nameof(Red));
    public static readonly GameColor Orange = new(new Color(0.969f, 0.737f, 0.055f), nameof(Orange));
    public static readonly GameColor Yellow = new(new Color(0.961f, 0.941f, 0.149f), nameof(Yellow));
    public static readonly GameColor LightGreen = new(new Color(0.471f, 0.867f, 0.314f), nameof(LightGreen));
    public static readonly GameColor Green = new(new Color(0.039f, 0.812f, 0.514f), nameof(Green));
    public static readonly GameColor Blue = new(new Color(0.243f, 0.576f, 0.718f), nameof(Blue));
    public static readonly GameColor LightBlue = new(new Color(0.259f, 0.518f, 0.957f), nameof(LightBlue));
    public static readonly GameColor GrayBlue = new(new Color(0.329f, 0.475f, 0.718f), nameof(GrayBlue));
    public static readonly GameColor Purple = new(new Color(0.557f, 0.451f, 0.69f), nameof(Purple));
    public static readonly GameColor Cherry = new(new Color(0.761f, 0.071f, 0.439f), nameof(Cherry));
    public static readonly GameColor Red1 = new(new Color(0.741f, 0f, 0f), nameof(Red1));
    public static readonly GameColor Red2 = new(new Color(1f, 0f, 0f), nameof(Red2));
    public static readonly GameColor Pink = new(new Color(0.965f, 0f, 0.518f), nameof(Pink));
    public static readonly GameColor Orange1 = new(new Color(1f, 0.518f, 0f), nameof(Orange1));
    public static readonly GameColor Green1 = new(new Color(0f, 0.647f, 0.082f), nameof(Green1));
    public static readonly GameColor Green2 = new(new Color(0f, 0.322f, 0f), nameof(Green2));
    public static readonly GameColor Blue1 = new(new Color(0.38f, 0.867f, 1f), nameof(Blue1));
    public static readonly GameColor Blue2 = new(new Color(0f, 0.667f, 0.851f), nameof(Blue2));
    public static readonly GameColor Blue3 = new(new Color(0f, 0.322f, 0.565f), nameof(Blue3));
    public static readonly GameColor Blue4 = new(new Color(0f, 0f, 0.396f), nameof(Blue4));
    public static readonly GameColor LightBrown = new(new Color(0.667f, 0.475f, 0.259f), nameof(LightBrown));
    public static readonly GameColor Brown = new(new Color(0.58f, 0.322f, 0f), nameof(Brown));
    public static readonly GameColor RedBrown = new(new Color(0.863f, 0.478f, 0.204f), nameof(RedBrown));
    public static readonly GameColor Black = new(new Color(0.125f, 0.125f, 0.125f), nameof(Black));

    /// <summary>The fill of a block without a colour of its own, and what a failed lookup gives.</summary>
    public static readonly GameColor Default = new(new Color(0.996f, 0.996f, 0.996f), nameof(Default));

    public static readonly GameColor WhiteText = new(new Color(0.949f, 0.949f, 0.949f), nameof(WhiteText));
    public static readonly GameColor GrayText = new(new Color(0.592f, 0.592f, 0.592f), nameof(GrayText));

    /// <summary>
    /// Static fields are initialised in textual order, so this array has to stay below the entries;
    /// placed above them it would collect nulls. A new entry must also be listed here, or no lookup
    /// will find it.
    /// </summary>
    public static readonly GameColor[] AllGameColors =
    [
        Red, Orange, Yellow, LightGreen, Green, Blue, LightBlue, GrayBlue, Purple, Cherry, Red1, Red2, Pink, Orange1,
        Green1, Green2, Blue1, Blue2, Blue3, Blue4, LightBrown, Brown, RedBrown, Black, Default, WhiteText, GrayText,
    ];

    /// <summary>
    /// Has to follow AllGameColors, which it reads during initialisation. Both arrays share one
    /// order, so an index in one fits the other.
    /// </summary>
    public static readonly Color[] AllColors = [.. AllGameColors.Select(entry => entry.Color)];

    public Color Color { get; } = color;

    public string Name { get; } = name;

    /// <summary>
    /// Compares the squared distance over all four channels with the squared tolerance, which
    /// avoids a square root. Half a hundred-thousandth in one channel gives 2.5e-11 and counts as
    /// equal. Hexadecimal text is too coarse for most such matches: Red's 0.451 prints as 73, which
    /// reads back as about 0.45098, and that gap alone squares to about 3.8e-10, so "#FF7373" does
    /// not equal Red.
    /// </summary>
    public static bool AreEqual(Color a, Color b)
    {
        var r = a.R - b.R;
        var g = a.G - b.G;
        var bl = a.B - b.B;
        var alpha = a.A - b.A;
        return (r * r) + (g * g) + (bl * bl) + (alpha * alpha) < EqualityThreshold;
    }

    /// <summary>The first entry of that exact name (case matters); otherwise <see cref="Default"/>.</summary>
    public static bool TryParse(string? name, out GameColor gameColor)
    {
        // A null name matches no entry and ends in the fallback below.
        foreach (var entry in AllGameColors)
        {
            if (string.Equals(entry.Name, name, StringComparison.Ordinal))
            {
                gameColor = entry;
                return true;
            }
        }

        // The name "Default" yields this same object with true, so only the return value tells a
        // match from a failure.
        gameColor = Default;
        return false;
    }

    /// <summary>The first entry equal to the colour; otherwise <see cref="Default"/>.</summary>
    public static bool TryParse(Color color, out GameColor gameColor)
    {
        // Alpha takes part in the comparison, so a half-transparent version of a palette colour
        // finds no entry.
        foreach (var entry in AllGameColors)
        {
            if (AreEqual(entry.Color, color))
            {
                gameColor = entry;
                return true;
            }
        }

        gameColor = Default;
        return false;
    }

    /// <summary>
    /// Gives the same text that the name lookup accepts, so a printed entry can be read back.
    /// </summary>
    public override string ToString() => Name;
}
