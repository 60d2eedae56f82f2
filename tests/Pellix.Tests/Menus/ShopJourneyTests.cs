/*
 * Scripts a player's clicks and waits and runs them with PlayVerb on a game set up by ShopProbe.
 * Each test first writes a starting balance to the data folder, because the game reads it at
 * launch. The script then follows the balance and the paid and failed counts as on-screen text,
 * and a step that cannot be met makes the run fail.
 */
using System.Text.Json;
using Pellix.Tools.Headless;
using Pellix.Tools.Play;

namespace Pellix.Tests.Menus;

/// <summary>The shop pop-up played through the developer tool on the real game, opened by the wallet for a price out of reach.</summary>
[Collection(nameof(SerialGames))]
public sealed class ShopJourneyTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pellix-shop-");

    private string Data => Path.Combine(_folder.FullName, "data");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_price_of_500_with_300_diamonds_keeps_the_shop_open_at_400_and_pays_once_at_500()
    {
        Diamonds(300);

        // The price is 500 and the balance 300, so 200 are missing. The first purchase adds 100,
        // which leaves the shop open at 400; the second reaches 500, and paying brings the balance
        // to 0. The counts are read again after two seconds to catch a late second payment.
        Play(new PlayScript()
            .Launch()
            .UntilText("Diamonds 300")
            .ClickText("Pay 500")
            .UntilText("You need 200 more diamonds")
            .ClickText("0.99 play credits")
            .UntilText("Simulated store")
            .ClickText("BUY")
            .UntilText("You need 100 more diamonds")
            .UntilText("400")
            .Wait(1)
            .ClickText("0.99 play credits")
            .UntilText("Simulated store")
            .ClickText("BUY")
            .UntilText("Paid 1 Failed 0")
            .UntilText("Diamonds 0")
            .Wait(2)
            .UntilText("Paid 1 Failed 0"));
    }

    [Fact]
    public void Closing_the_shop_reports_a_failure_once_and_charges_nothing()
    {
        Diamonds(300);

        Play(new PlayScript()
            .Launch()
            .ClickText("Pay 500")
            .UntilText("You need 200 more diamonds")
            .Wait(1)
            .ClickNode("Close")
            .UntilText("Paid 0 Failed 1")
            .Wait(1)
            .UntilText("Diamonds 300")
            .UntilText("Paid 0 Failed 1"));
    }

    private void Diamonds(int diamonds)
    {
        // The data folder does not exist until now, as no game has run in it.
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "PellixDatabase.json"), JsonSerializer.Serialize(new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = diamonds }));
    }

    private void Play(PlayScript script)
    {
        var errors = new StringWriter();
        var exit = PlayVerb.Run(script, new GameOptions(Data, Seed: 3), TextWriter.Null, errors, ShopProbe.Configure);
        // The error output becomes the assertion message, so a failure shows what the script
        // reported.
        Assert.True(exit == 0, errors.ToString());
    }
}
