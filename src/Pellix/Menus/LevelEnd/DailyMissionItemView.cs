using System.Globalization;
using System.Numerics;
using Pellix.Core;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Hud.Buttons.Pictures;

namespace Pellix.Menus.LevelEnd;

/// <summary>One reward step on the daily-mission bar: its icon stands at its score along the bar, with its amount.</summary>
public sealed class DailyMissionItemView(ActionIcon icon, TextView amount) : Component
{
    public int AchieveValue { get; private set; }

    public DailyMissionItem Item
    {
        set
        {
            if (value is null)
            {
                return;
            }

            AchieveValue = value.score;
            var number = value.bonusItem?.number ?? 0;
            amount.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", number);
            amount.Node.SetActive(number > 0);
            if (value.bonusItem is { } bonus)
            {
                icon.SetupBonusItem(bonus);
            }
            else
            {
                icon.SetupEmpty();
            }
        }
    }

    /// <summary>Stands the step at its place along a bar from <paramref name="minimum"/> to <paramref name="maximum"/>.</summary>
    public void PlaceOn(float minimum, float maximum)
    {
        var share = maximum > minimum ? Math.Clamp((AchieveValue - minimum) / (maximum - minimum), 0, 1) : 1;
        var widget = Node.Widget();
        widget.AnchorMin = widget.AnchorMax = new Vector2(share, 0.5f);
    }
}
