using System.Globalization;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Hud;

/// <summary>The card over the playground when a game ends: the result, the score and the way on.</summary>
public sealed class LevelEndCard(TextView title, TextView score) : Component
{
    public void Show(EndGameType result, int points)
    {
        title.Text = result == EndGameType.Win ? "Well done!" : "Out of room!";
        score.Text = points.ToString("N0", CultureInfo.InvariantCulture);
        Node.Alpha = 0;
        Node.SetActive(true);
        Node.FadeTo(1, 0.3f, TweenTime.Real);
    }
}
