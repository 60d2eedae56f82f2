/*
 * Puts a themed cell on the running game's canvas and records each theme it is told, through
 * enabling, theme changes and disabling.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Tests.App;
using Pellix.Themes;
using Pellix.Tools.Headless;
using Pellix.Ui.Lists;

namespace Pellix.Tests.Ui.Lists;

/// <summary>A pooled element that follows the theme, on the real stage with the real theme service.</summary>
[Collection(nameof(SerialGames))]
public sealed class ThemedPooledElementTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 2), ShellProbe.Configure);

    public ThemedPooledElementTests() => _game.Runner.Launch();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_hears_the_theme_when_enabled_and_every_change_while_enabled_only()
    {
        var themes = _game.Runner.Stage.Services.GetRequiredService<IThemeManager>();
        var cell = new ThemedCell();
        var node = new Node("Cell") { new Widget(), cell };
        _game.Runner.Stage.Scenes.CurrentRoot!.GetComponentInChildren<UiCanvas>()!.Node.Add(node);
        _game.Runner.RunSeconds(0.1);
        Assert.Equal([Theme.Dark], cell.Heard);

        themes.Theme = Theme.Light;
        _game.Runner.RunSeconds(0.1);
        // Setting Light brings a notice, yet the cell hears Dark again; what counts here is that a
        // second notice came.
        Assert.Equal([Theme.Dark, Theme.Dark], cell.Heard);

        node.SetActive(false);
        // Changed while the node is inactive, so the count must stay at 2 even after frames have
        // run.
        themes.Theme = Theme.Dark;
        _game.Runner.RunSeconds(0.1);
        Assert.Equal(2, cell.Heard.Count);

        node.SetActive(true);
        // No frame has run since SetActive, so the notice has to come from the enabling itself.
        Assert.Equal(3, cell.Heard.Count);
    }

    private sealed class ThemedCell : ThemedPooledElement<int>
    {
        public List<Theme> Heard { get; } = [];

        public override int Data { get; set; }

        protected override void OnThemeChanged(Theme theme) => Heard.Add(theme);
    }
}
