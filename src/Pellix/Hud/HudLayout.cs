using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Hud.Currencies;
using Pellix.Hud.Preview;
using Pellix.Hud.ScoreBar;

namespace Pellix.Hud;

/// <summary>The scene objects of the HUD that its controller drives, handed over by the layout that makes them.</summary>
public sealed record HudLayout(
    TextView LevelText,
    TextView DescriptionText,
    TextView ScoreText,
    ScoreProgressBar ProgressBar,
    ProgressItem[] Stars,
    Node ReadyPanel,
    Node PlayingPanel,
    CurrenciesAnimationContainer CurrenciesAnimationContainer,
    Node SafeArea,
    GamePreview Preview,
    Buttons.PowerUpBar PowerUps)
{
    /// <summary>The panel of the undo button, shown while aiming and while the balls fly.</summary>
    public Node? UndoPanel { get; init; }

    /// <summary>Power-up dialogs that pause the game while open; the buttons add theirs.</summary>
    public List<Node> Dialogs { get; } = [];
}
