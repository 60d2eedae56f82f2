/*
 * Takes a snapshot of the game for the monkey, joining the wallet's balances, the shared game
 * context and a walk over the stage's live nodes. Look gathers these into one MonkeySight, whose
 * lists are filled at once. PressableButtons also serves the monkey's hands, which pick a button
 * from it to press.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.Ecs;
using Pellix.Engine;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Tools.Monkey;

/// <summary>Reads what the monkey looks at: the screen, the balances, and what a press could reach.</summary>
public static class MonkeyEyes
{
    public static MonkeySight Look(Stage stage)
    {
        var wallet = stage.Services.GetRequiredService<IWalletService>();
        var game = Contexts.sharedInstance.game;
        return new MonkeySight(
            stage.Scenes.Current,
            GameProbe.Phase,
            game.hasGameState && game.gameState.value == GameState.Paused,
            wallet.GetCurrencyValue(InGameCurrency.Coin.GetCurrencyId()),
            wallet.GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId()),
            [.. OpenPopUps(stage).Select(static popUp => popUp.GetType().Name)],
            PressableButtons(stage).Count,
            [.. Indicators(stage)]);
    }

    /// <summary>Buttons on show that would take a press at their centre: not covered, not switched off.</summary>
    public static IReadOnlyList<Widget> PressableButtons(Stage stage)
    {
        var pointer = stage.Widgets().Pointer;
        return
        [
            .. VisibleWidgets.All(stage).Where(widget =>
                widget.Node.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } button
                && ButtonUnder(pointer.HitTest(VisibleWidgets.Centre(widget))) == button),
        ];
    }

    /// <summary>
    /// Climbs from the hit widget to the nearest enabled button, so a hit on a label inside a
    /// button counts as that button. Interactable is not checked here: a switched-off button still
    /// claims the hit, and its parent is not pressable there. No hit gives null, which matches no
    /// button.
    /// </summary>
    private static Button? ButtonUnder(Widget? hit)
    {
        for (var node = hit?.Node; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
            {
                return button;
            }
        }

        return null;
    }

    private static IEnumerable<PopUp> OpenPopUps(Stage stage) =>
        LiveNodes(stage)
            .Select(static node => node.GetComponent<PopUp>())
            .OfType<PopUp>()
            .Where(static popUp => !popUp.IsClosing);

    /// <summary>
    /// The record wrapper compares by node, so the same indicator seen in two looks is equal, while
    /// two with the same name stay distinct.
    /// </summary>
    private static IEnumerable<object> Indicators(Stage stage) =>
        LiveNodes(stage).Where(static node => node.Tag is ActivityIndicator.Tag or LoadingScreen.Tag).Select(static node => new ShownIndicator(node));

    private static IEnumerable<Node> LiveNodes(Stage stage) =>
        stage.Roots
            .SelectMany(static root => root.Descendants(includeInactive: false, includeSelf: true))
            .Where(static node => !node.IsDestroyed);

    /// <summary>One indicator on show, known by its node and named by where it hangs, for the failure.</summary>
    private sealed record ShownIndicator(Node Node)
    {
        /// <summary>
        /// Path climbs from the node to its root, so it is reversed to read root first, as in
        /// Root/Panel/Spinner. Names are read when the text is asked for, not when the look was
        /// taken.
        /// </summary>
        public override string ToString() => string.Join("/", Path(Node).Reverse());

        private static IEnumerable<string> Path(Node? node)
        {
            for (; node is not null; node = node.Parent)
            {
                yield return node.Name;
            }
        }
    }
}
