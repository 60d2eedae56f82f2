namespace Pellix.App;

/// <summary>What the command line may change: where the player's data lives and which settings file to read.</summary>
public sealed record LaunchOptions(string? DataDirectory = null, string? SettingsFile = null)
{
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        string? data = null, settings = null;
        for (var i = 0; i < args.Count - 1; i++)
        {
            switch (args[i])
            {
                case "--data": data = args[++i]; break;
                case "--settings": settings = args[++i]; break;
            }
        }

        return new LaunchOptions(data, settings);
    }
}
