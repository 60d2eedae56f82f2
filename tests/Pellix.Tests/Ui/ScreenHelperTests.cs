/*
 * Checks the helpers that show and hide the loading screen and activity indicators and that
 * disable buttons, in a headless game launched for each test. Small widgets attached to the pop-up
 * canvas act as callers, because the outcome depends on whether the caller is active, hidden or
 * destroyed. After frames have run, the tests count tagged nodes over the whole stage to see what
 * is left.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Ads;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Tests.App;
using Pellix.Tools.Headless;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Tests.Ui;

/// <summary>The loading screen, the activity indicator and button dimming, on the real game.</summary>
[Collection(nameof(SerialGames))]
public sealed class ScreenHelperTests : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 1), ShellProbe.Configure);

    public ScreenHelperTests()
    {
        _game.Runner.Launch();
        _game.Runner.RunSeconds(0.5);
    }

    private HeadlessRunner Runner => _game.Runner;

    private Node Canvas => Runner.Stage.FindNode(PopUpManager.PopUpCanvasName)!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_loading_screen_hides_the_banner_and_an_inactive_caller_only_clears_the_flag()
    {
        var ads = (AdsManager)Runner.Stage.Services.GetRequiredService<IAdsManager>();
        var caller = Attach("Caller");
        var inactive = Attach("Gone");
        inactive.Node.SetActive(false);
        Assert.True(ads.IsShowBanner);

        caller.ShowLoadingScreen(ads);
        Runner.Frame();
        Assert.False(ads.IsShowBanner);

        // The inactive caller resets LoadingScreenShown but leaves the screen's node up, so the
        // count stays at 1 until the active caller hides it.
        inactive.HideLoadingScreen(ads);
        Runner.Frame();
        Assert.False(ads.LoadingScreenShown);
        Assert.Equal(1, Tagged(LoadingScreen.Tag));

        caller.HideLoadingScreen(ads);
        Runner.Frame();
        Assert.Equal(0, Tagged(LoadingScreen.Tag));
        Assert.True(ads.IsShowBanner);
    }

    [Fact]
    public void A_failing_action_still_takes_its_indicator_away_and_each_hide_removes_one()
    {
        var caller = Attach("Caller");
        // The cast settles the delegate type, since a lambda that only throws would fit a Func as
        // well as an Action.
        Assert.Throws<InvalidOperationException>(() => caller.WithActivityIndicator((Action)(() => throw new InvalidOperationException())));
        caller.ShowActivityIndicator();
        caller.ShowActivityIndicator();
        caller.HideActivityIndicator();
        Runner.Frame();

        // The failed action leaves 0, two shows add 2 and one hide takes 1 away, so 1 remains.
        Assert.Equal(1, Tagged(ActivityIndicator.Tag));
    }

    [Fact]
    public void An_indicator_goes_with_the_one_that_showed_it_whose_hide_can_no_longer_come()
    {
        var closed = Attach("Closed");
        var destroyed = Attach("Destroyed");
        var waiting = Attach("Waiting");
        closed.ShowActivityIndicator();
        destroyed.ShowActivityIndicator();
        waiting.ShowActivityIndicator();
        Runner.Frame();

        closed.Node.SetActive(false);
        destroyed.Node.Destroy();
        // No hide is called for the first two; running frames alone must remove their indicators,
        // leaving 1 of 3.
        Runner.RunSeconds(0.1);

        Assert.Equal(1, Tagged(ActivityIndicator.Tag));
        waiting.HideActivityIndicator();
        Runner.Frame();
        Assert.Equal(0, Tagged(ActivityIndicator.Tag));
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void A_disabled_button_stops_answering_and_is_dimmed_only_when_it_draws(bool draws, float alpha)
    {
        // The bare node has a button but nothing that draws, so disabling it must leave its alpha
        // at 1.
        var button = draws ? Pellix.Ui.Kit.Kit.RaisedButton("Go") : new Node("Bare") { new Widget(), new Button(() => { }) };

        button.DisableButton();

        Assert.False(button.RequireComponent<Button>().Interactable);
        Assert.Equal(alpha, button.Alpha);
        button.EnableButton();
        Assert.True(button.RequireComponent<Button>().Interactable);
        Assert.Equal(1f, button.Alpha);
    }

    /// <summary>
    /// The node goes under the canvas so that it is part of the live stage and counts as an active
    /// caller until a test hides or destroys it.
    /// </summary>
    private Widget Attach(string name)
    {
        var node = new Node(name) { new Widget().Sized(10, 10) };
        Canvas.Add(node);
        return node.RequireComponent<Widget>();
    }

    /// <summary>
    /// Counts active nodes only, the roots included, and skips destroyed ones that may still be in
    /// the tree. A hidden indicator therefore counts as gone.
    /// </summary>
    private int Tagged(string tag) =>
        Runner.Stage.Roots.SelectMany(r => r.Descendants(includeInactive: false, includeSelf: true)).Count(n => n.Tag == tag && !n.IsDestroyed);
}
