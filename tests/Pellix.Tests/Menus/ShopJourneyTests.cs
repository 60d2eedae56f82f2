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

        Play("""
            launch
            until text "Diamonds 300"
            click "Pay 500"
            until text "You need 200 more diamonds"
            click "0.99 play credits"
            until text "Simulated store"
            click "BUY"
            until text "You need 100 more diamonds"
            until text "400"
            wait 1
            click "0.99 play credits"
            until text "Simulated store"
            click "BUY"
            until text "Paid 1 Failed 0"
            until text "Diamonds 0"
            wait 2
            until text "Paid 1 Failed 0"
            """);
    }

    [Fact]
    public void Closing_the_shop_reports_a_failure_once_and_charges_nothing()
    {
        Diamonds(300);

        Play("""
            launch
            click "Pay 500"
            until text "You need 200 more diamonds"
            wait 1
            click Close
            until text "Paid 0 Failed 1"
            wait 1
            until text "Diamonds 300"
            until text "Paid 0 Failed 1"
            """);
    }

    private void Diamonds(int diamonds)
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "PellixDatabase.json"), JsonSerializer.Serialize(new Dictionary<string, int> { ["coin"] = 0, ["diamond"] = diamonds }));
    }

    private void Play(string script)
    {
        var path = Path.Combine(_folder.FullName, "script.txt");
        File.WriteAllText(path, script);
        var errors = new StringWriter();
        var exit = PlayVerb.Run(path, new GameOptions(Data, Seed: 3), TextWriter.Null, errors, ShopProbe.Configure);
        Assert.True(exit == 0, errors.ToString());
    }
}
