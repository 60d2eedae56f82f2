/*
 * Takes a snapshot of the stage, the wallet and GameProbe and writes it as one line of JSON. Read
 * does the gathering and needs only a stage, so it also works without a session; Run adds the
 * serializing and the output.
 */
using System.Text.Json;
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.Engine;
using Pellix.Engine.Widgets;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;

namespace Pellix.Tools.Play.Commands;

/// <summary>Prints what the game shows and holds now, as one JSON line.</summary>
public sealed record StateCommand : IPlayCommand
{
    public const string Usage = "state";

    /// <summary>
    /// Property names come out as popUps or coins, and leaving indentation off keeps the JSON on
    /// one line.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static IPlayCommand Parse(CommandArguments args)
    {
        args.Expect(0);
        return new StateCommand();
    }

    public void Run(PlaySession session) => session.Output.WriteLine(JsonSerializer.Serialize(Read(session.Runner.Stage), Json));

    public static GameStateLine Read(Stage stage)
    {
        var wallet = stage.Services.GetRequiredService<IWalletService>();
        // Phase and result are turned into names because the serializer writes enums as numbers by
        // default; a null stays null.
        return new GameStateLine(
            stage.Scenes.Current,
            GameProbe.Phase?.ToString(),
            GameProbe.Result?.ToString(),
            GameProbe.Score,
            GameProbe.Speed,
            wallet.GetCurrencyValue(InGameCurrency.Coin.GetCurrencyId()),
            wallet.GetCurrencyValue(InGameCurrency.Diamond.GetCurrencyId()),
            GameProbe.Blocks(),
            GameProbe.Actions(),
            [.. OpenPopUps(stage).Select(static popUp => popUp.GetType().Name)],
            [.. VisibleWidgets.All(stage).Where(static w => w.Node.GetComponent<Button>() is not null).Select(static w => w.Node.Name)],
            [.. VisibleWidgets.Texts(stage)]);
    }

    /// <summary>
    /// Walks the active nodes, roots included; OfType drops the nulls from nodes without a pop-up.
    /// One that is closing or destroyed no longer counts as open.
    /// </summary>
    private static IEnumerable<PopUp> OpenPopUps(Stage stage) =>
        stage.Roots
            .SelectMany(static root => root.Descendants(includeInactive: false, includeSelf: true))
            .Select(static node => node.GetComponent<PopUp>())
            .OfType<PopUp>()
            .Where(static popUp => !popUp.IsClosing && !popUp.Node.IsDestroyed);
}
