using Microsoft.Extensions.DependencyInjection;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Hud.Buttons;
using Pellix.Tools.Headless;

namespace Pellix.Tests.Hud.Buttons;

/// <summary>The real game with a power-up bar of its own on a canvas, linked to fresh contexts of a ready level.</summary>
internal sealed class BarFixture : IDisposable
{
    private readonly HeadlessGame _game = HeadlessGame.Start(new GameOptions(null, Seed: 3));
    private readonly ActionEventSystems _actionEvents;
    private readonly GameEventSystems _gameEvents;

    public BarFixture(params GameAction[] actions)
    {
        Runner.Launch();
        // The level behind the bar sets itself up first, so it cannot write over the bar's contexts later.
        Runner.RunUntil(() => GameProbe.IsPlayable, "the level behind the bar");
        Bar = PowerUpBar.Build();
        var hud = new BarAloneHud();
        Bar.Connect(hud);
        var root = new Node("BarTest")
        {
            new UiCanvas(),
            hud,
            new Node("BottomPanel") { new Widget().At(new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(PowerUpBar.Width, PowerUpBar.Height)), Bar.Node },
        };
        Runner.Stage.AddRoot(root);
        Runner.Stage.AddRoot(Bar.AnimatorNode());
        Runner.Frame();
        Contexts = PowerUpBarTemplates.LinkSample(Bar, actions, Runner.Stage.Services.GetRequiredService<Pellix.Data.RemoteConfig.IRemoteConfig>());
        hud.Contexts = Contexts;
        _actionEvents = new ActionEventSystems(Contexts);
        _gameEvents = new GameEventSystems(Contexts);
        Dispatch();
    }

    public HeadlessRunner Runner => _game.Runner;

    public PowerUpBar Bar { get; }

    public Contexts Contexts { get; }

    public IWalletService Wallet => Runner.Stage.Services.GetRequiredService<IWalletService>();

    public GamePhase Phase => Contexts.game.gamePhase.value;

    /// <summary>What the game's event systems do each frame: hand component changes to the views.</summary>
    public void Dispatch()
    {
        _actionEvents.Execute();
        _gameEvents.Execute();
    }

    /// <summary>Frames pass with the views hearing about changes, as in a running level.</summary>
    public void Run(double seconds)
    {
        for (var i = 0; i < HeadlessRunner.FramesPerSecond * seconds; i++)
        {
            Runner.Frame();
            Dispatch();
        }
    }

    /// <summary>Runs work inside a frame, where a tap would run, so its awaits come back to the main loop.</summary>
    public void OnMainLoop(Action work)
    {
        Runner.Stage.Scheduler.Post(work);
        Runner.Frame();
        Dispatch();
    }

    public void Tap(GameActionButtonView button) => OnMainLoop(button.HandleClick);

    public InputEntity[] Requests() => [.. Contexts.input.GetEntities().Where(e => e.hasGameAction)];

    public ActionEntity Action(GameActionType type) => Contexts.action.GetEntitiesWithActionType(type).First();

    public void SetDiamonds(int value)
    {
        var now = Wallet.GetCurrencyValue("diamond");
        _ = value > now ? Wallet.IncreaseValue("diamond", value - now) : Wallet.DecreaseValue("diamond", now - value, "Test");
        Runner.Frame();
    }

    public void Dispose() => _game.Dispose();
}
