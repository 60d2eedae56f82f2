/*
 * Runs two headless games in turn on one temporary data folder, because the launch that opens on
 * the main menu is the second one. The first test swaps in a levels manager wrapped by
 * ReloadCounter, a dispatch proxy that forwards calls and bumps a counter when ReloadLevels is
 * called. It then clicks the page's refresh button and reads the counter. The second test writes a
 * remote config into the folder before any launch, so that two refresh controls show together, and
 * compares their icon sources.
 */
using System.Reflection;
using Microsoft.Extensions.DependencyInjection;
using Pellix.Data.Levels;
using Pellix.Engine.Widgets;
using Pellix.Menus.Levels;
using Pellix.Menus.MainMenu;
using Pellix.Platform.Config;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Menus;

/// <summary>The main menu's reload control reloads the whole level catalogue, once a press.</summary>
[Collection(nameof(SerialGames))]
public sealed class MainMenuReloadTests
{
    [Fact]
    public void The_reload_button_on_the_levels_page_reloads_all_levels()
    {
        var reloads = 0;
        using var data = new Pellix.Tests.Platform.TempFolder();
        // The factory returns ILevelsManager, so that is the service type it registers.
        // CreateInstance builds the concrete LevelsManager directly, which keeps the factory from
        // resolving itself. The registration is transient, so every wrapped instance adds to the
        // same captured counter.
        void Counting(IServiceCollection services) => services.AddTransient(provider =>
            ReloadCounter.Wrap(ActivatorUtilities.CreateInstance<LevelsManager>(provider), () => Interlocked.Increment(ref reloads)));
        using (var first = HeadlessGame.Start(new GameOptions(data.Path), Counting))
        {
            first.Runner.Launch();
            first.Runner.Shutdown();
        }

        using var game = HeadlessGame.Start(new GameOptions(data.Path), Counting);
        var runner = game.Runner;
        runner.Launch();
        runner.RunUntil(() => runner.Stage.Scenes.Current == MainMenuScene.Name, "the menu");
        runner.RunSeconds(1);
        // Launch pop-ups would lie over the button, so they are closed first. A pop-up already
        // closing no longer counts, or the loop would press Escape again during its closing.
        while (runner.Stage.FindAll<Pellix.Ui.PopUps.PopUp>().Any(p => !p.IsClosing))
        {
            runner.PressKey(Engine.Input.Key.Escape);
            runner.RunSeconds(0.5);
        }

        // Zero here shows that neither launch used the full reload, so the 1 after the click
        // belongs to the click alone.
        Assert.Equal(0, reloads);
        var button = VisibleWidgets.OnNode(runner.Stage, MainMenuScene.RefreshButtonName);
        Assert.NotNull(button);
        runner.Click(VisibleWidgets.Centre(button));
        runner.RunSeconds(2);
        Assert.Equal(1, reloads);
        runner.Shutdown();
    }

    [Fact]
    public void The_grids_check_for_new_levels_and_the_full_reload_do_not_look_alike()
    {
        using var data = new Pellix.Tests.Platform.TempFolder();
        // Every level counts as near the end, so the grid offers its check for new levels beside the full reload.
        const string nearTheEnd = """{"active":{"levels_loading_config":"{\"loadNumber\":50,\"leftBeforeLoadNumber\":1000,\"isLoadAllRemote\":true}"}}""";
        File.WriteAllText(Path.Combine(data.Path, LocalRemoteConfigService.FileName), nearTheEnd);
        using (var first = HeadlessGame.Start(new GameOptions(data.Path)))
        {
            first.Runner.Launch();
            first.Runner.Shutdown();
        }

        using var game = HeadlessGame.Start(new GameOptions(data.Path));
        var runner = game.Runner;
        runner.Launch();
        runner.RunUntil(() => runner.Stage.Find<LevelsMenuController>()?.Parts.RefreshButton.ActiveInHierarchy == true, "the grid's refresh");

        var check = runner.Stage.Find<LevelsMenuController>()!.Parts.RefreshButton;
        var reload = runner.Stage.FindNode(MainMenuScene.RefreshButtonName)!;
        Assert.True(reload.ActiveInHierarchy);
        Assert.NotEqual(IconOf(check), IconOf(reload));
        runner.Shutdown();
    }

    /// <summary>
    /// Null when the button has no child named Icon or that child has no ImageView.
    /// </summary>
    private static string? IconOf(Engine.Scenes.Node button) => button["Icon"]?.GetComponent<ImageView>()?.Source;

    /// <summary>Passes every call through and counts the full reloads.</summary>
    public class ReloadCounter : DispatchProxy
    {
        private ILevelsManager _inner = null!;
        private Action _onReload = null!;

        public static ILevelsManager Wrap(ILevelsManager inner, Action onReload)
        {
            var proxy = Create<ILevelsManager, ReloadCounter>();
            // Create returns an object whose generated class derives from ReloadCounter and
            // implements ILevelsManager, so the cast reaches the same object. Its fields can only
            // be filled now, as DispatchProxy builds it without arguments.
            var counter = (ReloadCounter)(object)proxy;
            (counter._inner, counter._onReload) = (inner, onReload);
            return proxy;
        }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // The match is by name, so any overload would count, and the count rises before the
            // call is passed on, even if that call then throws.
            if (targetMethod?.Name == nameof(ILevelsManager.ReloadLevels))
            {
                _onReload();
            }

            return targetMethod!.Invoke(_inner, args);
        }
    }
}
