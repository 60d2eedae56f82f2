/*
 * Builds one day cell and repaints it whenever a day is assigned to it. Build fixes the cell's
 * number and creates its widgets with placeholder content; the pop-up later finds the cell by that
 * number and sets DailyBonus. The setter starts an async update that fetches the localized texts
 * and then fills the widgets in one go.
 */
using System.Globalization;
using System.Numerics;
using Pellix.App.Localization;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Engine.Widgets;
using Pellix.Progression.DailyBonuses;
using Pellix.Ui.Kit;

namespace Pellix.Menus.DailyBonus;

/// <summary>One day of the daily-bonus set: its number, reward, quantity and status.</summary>
[Inject]
public sealed partial class DailyBonusView : Script
{
    public const float Width = 100;
    public const float Height = 132;

    private static readonly Color MissedColor = Color.Hex("#E5566B");

    /// <summary>
    /// Fixed by Build and used as the key for matching data to cells, so it is known before any day
    /// has been assigned.
    /// </summary>
    private int _dayNumber;
    private TextView _dayNumberText = null!;
    private ImageView _bonusImage = null!;
    private TextView _quantityText = null!;
    private Panel _border = null!;
    private Node _footer = null!;
    private Panel _footerPanel = null!;
    private TextView _footerText = null!;
    private Core.DailyBonus? _dailyBonus;
    private ILocalization _localization = null!;

    public Core.DailyBonus? DailyBonus
    {
        get => _dailyBonus;
        set
        {
            _dailyBonus = value;
            // Not awaited: the property returns the new day at once, while the widgets follow when
            // the texts have arrived.
            UpdateUserInterface(value).Forget();
        }
    }

    public int DayNumber => _dayNumber;

    public Node BonusImage => _bonusImage.Node;

    public static Node Build(int dayNumber)
    {
        // The same instance is both filled here and added to the node below as its script, which
        // is how Build's caller can get it back with GetComponent.
        var view = new DailyBonusView { _dayNumber = dayNumber };
        view._dayNumberText = Kit.Text(string.Empty, TextStyles.Caption.At(15).In(Palette.Text));
        view._bonusImage = new ImageView(Icons.Coin);
        view._quantityText = Kit.Text(string.Empty, TextStyles.Number.At(20));
        view._border = new Panel { Color = Palette.Field, CornerRadius = 16, OutlineWidth = 3 };
        view._footerText = Kit.Text(string.Empty, TextStyles.Caption.At(12).In(Palette.Text));
        view._footerPanel = new Panel { Color = Palette.Raised, CornerRadius = 10 };
        view._footer = new Node("Footer") { new Widget().At(new Vector2(0.5f, 0), new Vector2(88, 22), new Vector2(0, 6)), view._footerPanel, new Node("Text") { new Widget().Stretch(4, 0, 4, 0), view._footerText } };
        return new Node($"Day{dayNumber}")
        {
            new Widget().Sized(Width, Height),
            view._border,
            view,
            new Node("DayNumber") { new Widget().At(new Vector2(0.5f, 1), new Vector2(92, 24), new Vector2(0, -6)), view._dayNumberText },
            new Node("BonusImage") { new Widget().At(new Vector2(0.5f, 0.5f), new Vector2(44, 44), new Vector2(0, 14)), view._bonusImage },
            new Node("Quantity") { new Widget().At(new Vector2(0.5f, 0), new Vector2(92, 26), new Vector2(0, 30)), view._quantityText },
            view._footer,
        };
    }

    private void Setup(ILocalization localization) => _localization = localization;

    private async Task UpdateUserInterface(Core.DailyBonus? day)
    {
        // Assigning null clears the stored day but leaves the last drawn content in place.
        if (day is null)
        {
            return;
        }

        // Read once before the awaits, so the label, outline and footer colour agree with one
        // another even if the day's status changes meanwhile.
        var status = day.Status;
        var dayText = await _localization.GetString("DailyBonusPopUp.DayNumber", day.DayNumber);
        var statusText = await StatusText(status).WhileAlive(this);
        var image = day.Bonus.GetBonusImage();
        // A reward without a picture hides the image node, and the coin set on the next line only
        // keeps the source from being null. A quantity of 50 then reads "x 50".
        _bonusImage.Node.SetActive(image is not null);
        _bonusImage.Source = image ?? Icons.Coin;
        _quantityText.Text = string.Format(CultureInfo.InvariantCulture, "x {0}", day.Quantity);
        _dayNumberText.Text = dayText;
        _border.Outline = status == DailyBonusStatus.Current ? Palette.Gold : null;
        // A locked day has no status key, so StatusText gives an empty string and the footer is
        // hidden rather than shown blank.
        _footer.SetActive(status != DailyBonusStatus.Locked);
        // Current and Next share the plain footer colour; the gold outline above is what tells the
        // current day apart.
        _footerPanel.Color = status == DailyBonusStatus.Missed ? MissedColor : status == DailyBonusStatus.Collected ? Palette.Go : Palette.Raised;
        _footerText.Text = statusText;
    }

    /// <summary>
    /// Upper-casing follows the current culture because the text is translated, while the quantity
    /// is formatted with the invariant one.
    /// </summary>
    private async Task<string> StatusText(DailyBonusStatus status) =>
        status.GetStatusStringKey() is { } key ? (await _localization.GetString(key)).ToUpper(CultureInfo.CurrentCulture) : string.Empty;
}
