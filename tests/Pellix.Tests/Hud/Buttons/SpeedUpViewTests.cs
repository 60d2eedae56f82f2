using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Hud.Buttons;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Tests.Hud.Buttons;

/// <summary>The plain automatic speed-up, observed by hand on the contexts of a ready level.</summary>
[Collection(nameof(SerialGames))]
public sealed class SpeedUpViewTests
{
    [Fact]
    public void After_the_delay_it_doubles_every_seven_seconds_up_to_sixteen_and_then_locks_its_button()
    {
        using var bar = new BarFixture(new GameAction { ButtonNumber = 1, Type = GameActionType.Earthquake, UsesNumber = 1 });
        var (view, button) = Observed(bar);
        bar.Contexts.game.ReplaceGamePhase(GamePhase.Playing, null, true);
        bar.Dispatch();

        // The default delay is 5 s; each step blinks 2 s before it doubles, then rests 5 s.
        // Seen half a second after each whole second: at 6.5 s, 7.5 s, and so on.
        var seen = new List<float>();
        bar.Run(0.5);
        for (var second = 1; second <= 36; second++)
        {
            bar.Run(1);
            seen.Add(bar.Contexts.game.timeSpeed.scale);
        }

        Assert.Equal((1, 2, 2, 4, 8, 16, 16), (seen[5], seen[6], seen[12], seen[13], seen[20], seen[27], seen[35]));
        Assert.False(button.Interactable);
        Assert.True(view.IsImageShown);
    }

    [Theory]
    [InlineData("phase")]
    [InlineData("speed")]
    public void Leaving_play_or_falling_back_to_speed_one_stops_and_hides_it(string change)
    {
        using var bar = new BarFixture(new GameAction { ButtonNumber = 1, Type = GameActionType.Earthquake, UsesNumber = 1 });
        var (view, button) = Observed(bar);
        bar.Contexts.game.ReplaceGamePhase(GamePhase.Playing, null, true);
        bar.Dispatch();
        bar.Run(8);
        Assert.Equal(2, bar.Contexts.game.timeSpeed.scale);

        if (change == "phase")
        {
            bar.Contexts.game.ReplaceGamePhase(GamePhase.CheckBlocks, null, false);
        }

        bar.Contexts.game.ReplaceTimeSpeed(1);
        bar.Dispatch();
        bar.Run(20);

        Assert.Equal(1, bar.Contexts.game.timeSpeed.scale);
        Assert.False(view.IsImageShown);
        Assert.True(button.Interactable);
    }

    // The bar's own speed-up button would double the speed as well: it goes first.
    private static (SpeedUpView View, EngineButton Button) Observed(BarFixture bar)
    {
        bar.Bar.SpeedUpButton.Node.Destroy();
        var image = new Node("SpeedUpImage") { new Widget() };
        var button = new EngineButton(() => { });
        var view = new SpeedUpView(image, button);
        var root = new Node("SpeedUpViewTest") { new UiCanvas(), image, new Node("Press") { new Widget(), button }, new Node("Script") { view } };
        bar.Runner.Stage.AddRoot(root);
        bar.Runner.Frame();
        view.Observe(bar.Contexts);
        return (view, button);
    }
}
