using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Hosting;

namespace Pellix.Engine.Tests;

/// <summary>A headless stage for tests; any logged error fails the test when the stage is disposed.</summary>
internal sealed class TestStage : IDisposable
{
    private readonly List<string> _errors = [];

    public TestStage(Action<IServiceCollection>? configure = null)
    {
        var services = new ServiceCollection();
        services.AddEngine(new EngineOptions(AppContext.BaseDirectory) { Headless = true, Seed = 1 });
        services.AddSingleton(new EngineLog(TextWriter.Null));
        configure?.Invoke(services);
        Provider = services.BuildServiceProvider();
        Stage = Provider.GetRequiredService<Stage>();
        Stage.Log.ErrorLogged += _errors.Add;
    }

    public ServiceProvider Provider { get; }

    public Stage Stage { get; }

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>One frame as the headless host runs it: background work settles after it.</summary>
    public void Frame(float seconds = 1f / 60f)
    {
        Stage.RunFrame(TimeSpan.FromSeconds(seconds));
        Stage.Background.Settle();
    }

    public void Frames(int count, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(seconds);
        }
    }

    public void Dispose()
    {
        Provider.Dispose();
        Assert.Empty(_errors);
    }
}
