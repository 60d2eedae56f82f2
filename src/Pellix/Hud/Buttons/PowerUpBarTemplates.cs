/*
 * Builds preview scenes for the power-up bar and the wallet, and the sample level that the linked
 * bars run on. Register stores a factory under each path; the bar factories go through Framed,
 * which puts the bar in a panel under a root node and may add a PowerUpBarPreview script. That
 * script calls LinkSample from its Start, where the stage's clock can be read, and passes the
 * resulting contexts to the HUD. LinkSample sets up the level, phase and launcher before it links
 * a button, because linking reads them.
 */
using System.Numerics;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Drawing;
using Pellix.Engine.Scenes;
using Pellix.Engine.Widgets;
using Pellix.Game;
using Pellix.Hud.Wallet;
using Pellix.Progression.Bonuses;
using Pellix.Ui.Kit;

namespace Pellix.Hud.Buttons;

/// <summary>The power-up bar on its own, for review: unlinked, and linked to a level that shows every state.</summary>
public static class PowerUpBarTemplates
{
    public const string EmptyPath = "Hud/PowerUpBar/Empty";
    public const string StatesPath = "Hud/PowerUpBar/States";
    public const string DialogPath = "Hud/PowerUpBar/Dialog";
    public const string WalletPath = "Hud/Wallet";

    public static void Register(TemplateRegistry templates)
    {
        // The second argument has three cases: null leaves the bar unlinked, false links it to the
        // sample level, and true also opens a dialog.
        templates.Register(EmptyPath, () => Framed(PowerUpBar.Build(), null));
        templates.Register(StatesPath, () => Framed(PowerUpBar.Build(), false));
        templates.Register(DialogPath, () => Framed(PowerUpBar.Build(), true));
        templates.Register(WalletPath, () => new Node("WalletPreview") { new Widget().Stretch(), WalletView.Build(out _) });
    }

    /// <summary>Power-ups that put every kind of button state on show at once.</summary>
    public static GameAction[] SampleActions(DateTime now) =>
    [
        new() { Type = GameActionType.LinearThrower, UsesNumber = 120 },
        new() { Type = GameActionType.ShowerThrower, UsesNumber = 2, Purchase = new GameActionPurchase { Currency = InGameCurrency.Diamond, Price = 50, UsesNumber = 3 } },
        new() { ButtonNumber = 1, Type = GameActionType.Earthquake, UsesNumber = 3, Value = 2, BonusUses = [new GameActionBonusUse(1, 2, now.AddHours(5))] },
        new() { ButtonNumber = 2, Type = GameActionType.FreezeBlocks, UsesNumber = 0, Purchase = new GameActionPurchase { Currency = InGameCurrency.Diamond, Price = 50, UsesNumber = 2 } },
        new() { ButtonNumber = 3, Type = GameActionType.ColorBomb, UsesNumber = 1, Color = Color.Hex("#F25C6B") },
        new() { ButtonNumber = 3, Type = GameActionType.ColorBomb, UsesNumber = 2, Color = Color.Hex("#4284F4") },
        new() { ButtonNumber = 4, Type = GameActionType.Locked, LockedActionText = "Opens at level 10" },
        new() { Type = GameActionType.UndoStep, UsesNumber = 0, Purchase = new GameActionPurchase { Currency = InGameCurrency.Coin, Price = 50, UsesNumber = 1 } },
    ];

    /// <summary>Links a bar to fresh contexts holding a ready level with the given power-ups, as the game does.</summary>
    public static Contexts LinkSample(PowerUpBar bar, GameAction[] actions, Data.RemoteConfig.IRemoteConfig? remoteConfig = null)
    {
        // New contexts on each call keep the entities of one linked bar apart from those of
        // another.
        var contexts = new Contexts();
        if (remoteConfig is not null)
        {
            contexts.service.ReplaceRemoteConfigService(remoteConfig);
        }

        var game = contexts.game;
        // The level, phase, launcher and ray cast type come before the links below: the launcher
        // button subscribes only to the entities it finds while linking, and picks its first type
        // from the level's default, here Linear.
        game.ReplaceLevel(new Vector2(9, 12), [100, 200, 300], 1, null, null, ThrowerType.Linear);
        game.ReplaceGamePhase(GamePhase.Ready, null, false);
        game.ReplaceGameState(GameState.Resumed);
        game.ReplaceTimeSpeed(1);
        // The flag has to be set before throwerEntity is read on the next line, which takes the
        // entity to be there.
        game.isThrower = true;
        var thrower = game.throwerEntity!;
        thrower.AddColors([Color.Hex("#0ACF83"), Color.Hex("#FFC83D"), Color.Hex("#4284F4")], [Color.White], 0);
        thrower.AddThrowerType(ThrowerType.Linear);
        thrower.AddFreeze(0);
        thrower.AddPower(1);
        game.ReplaceRayCastType(RayCastType.Default);
        // Launcher actions are picked by type alone, whatever their ButtonNumber; the loop below
        // leaves them out so that none is linked twice.
        LinkGroup(bar.ThrowerButton, contexts, [.. actions.Where(a => a.Type.IsThrowerAction())]);
        for (var number = 1; number <= 4; number++)
        {
            var n = number;
            // Button numbers start at 1 and the array at 0. In the sample, number 3 matches two
            // colour bombs and goes to ActionButtons[2] as a group, while 1, 2 and 4 match one
            // action each.
            LinkGroup(bar.ActionButtons[n - 1], contexts, [.. actions.Where(a => !a.Type.IsThrowerAction() && a.ButtonNumber == n)]);
        }

        // Takes the first undo action; without one the undo button stays unlinked.
        if (actions.FirstOrDefault(a => a.Type == GameActionType.UndoStep) is { } undo)
        {
            bar.UndoButton.Link(Mapper.CreateEntity(contexts.action, undo), contexts);
        }

        bar.DestroyBallsButton.Observe(contexts);
        bar.SpeedUpButton.Observe(contexts);
        return contexts;
    }

    private static void LinkGroup(Gameplay.Setup.IMultipleView button, Contexts contexts, GameAction[] group)
    {
        // ToArray runs the mapping once. Left lazy, the query would create new entities each time
        // it was counted, indexed or cast.
        var entities = group.Select(a => Mapper.CreateEntity(contexts.action, a)).ToArray();
        // One entity uses the single link and two or more use the group link, which gives the
        // button a choice to offer. An empty group links nothing.
        if (entities.Length == 1)
        {
            button.Link(entities[0], contexts);
        }
        else if (entities.Length > 1)
        {
            button.Link([.. entities.Cast<Engine.Entities.IEntity>()], contexts);
        }
    }

    // The bar at the foot of a portrait canvas, over the field colour it sits on in the game, with a HUD of its own.
    private static Node Framed(PowerUpBar bar, bool? openDialog)
    {
        var hud = new BarAloneHud();
        bar.Connect(hud);
        var panel = new Node("BottomPanel") { new Widget().At(new Vector2(0.5f, 0), new Vector2(PowerUpBar.Width, PowerUpBar.Height)), new Panel { Color = Palette.Panel, CornerRadius = 0 }, bar.Node };
        var root = new Node("PowerUpBarPreview") { new Widget().Stretch(), new Panel { Color = Palette.Background, CornerRadius = 0 }, hud, panel };
        // The pattern tests for null, not for true, so false still adds the script and gets a
        // linked bar with its dialog closed.
        if (openDialog is { } open)
        {
            root.Add(new PowerUpBarPreview(bar, hud, open));
        }

        return root;
    }
}

/// <summary>Links the previewed bar once it is on stage, so its buttons show real power-ups.</summary>
public sealed class PowerUpBarPreview(PowerUpBar bar, BarAloneHud hud, bool openDialog) : Script
{
    protected override void Start()
    {
        // The sample's bonus uses end five hours after the time passed in, so reading the clock
        // here keeps them current whenever the preview is opened.
        hud.Contexts = PowerUpBarTemplates.LinkSample(bar, PowerUpBarTemplates.SampleActions(Stage.WallClock.GetLocalNow().DateTime));
        if (openDialog)
        {
            // Index 2 is button number 3, the one that holds two colour bombs in the sample.
            bar.ActionButtons[2].DialogNode.SetActive(true);
        }
    }
}
