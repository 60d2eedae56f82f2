/*
 * Handles the purchases made from the HUD and shows wallet changes on the currency overlay. A ball
 * purchase captures the running level, logs the press, then charges through the wallet, with or
 * without a confirmation pop-up; free balls skip the charge. Both end in GrantBalls, which adds
 * the balls when the notice ends. A skip charges first and then leaves through the menu. Wallet
 * events arrive between Subscribe and Unsubscribe and start an overlay tween at the end of the
 * frame; decreases are also added to the game's currency statistics.
 */
using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.App.Navigation;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Running;
using Pellix.Progression.Statistics;
using Pellix.Ui.PopUps;
using Pellix.Ui.Utilities;

namespace Pellix.Hud;

/// <summary>
/// What the HUD sells during a game: ten balls for diamonds, three for a video, skipping the level; and the
/// currency overlay that follows every wallet change. Balls arrive when their notice lands at the launcher.
/// </summary>
public sealed class HudPurchases(
    MenuController menu,
    IWalletService wallet,
    IGameStatisticsManager statistics,
    IAnalyticsService analytics,
    PopUpManager popUpManager,
    ILocalization localization)
{
    public const int AdditionalPurchasePellixNumber = 10;
    public const int FreePellixNumber = 3;
    public const int AdditionalPellixPrice = 20;
    public const float GrantNoticeSeconds = 1.5f;
    public const string GameScreen = "Game";
    public const string SettingsScreen = "Settings";
    public const string AdditionalPellixIcon = ActionExtentions.SharedSprites + "AdditionalPellixIcon";

    private Engine.Tweens.Tween? _currencyIncreaseAnimation;
    private Engine.Tweens.Tween? _currencyDecreaseAnimation;
    private bool _confirmationOpen;

    // A skip being paid for: a second press must not charge again before the first one leaves.
    private bool _skipping;

    public static Purchase AdditionalPellixPurchase => new() { Currency = InGameCurrency.Diamond, Price = AdditionalPellixPrice };

    public void Subscribe()
    {
        wallet.OnWalletCurrencyIncrease += OnWalletCurrencyIncrease;
        wallet.OnWalletCurrencyDecrease += OnWalletCurrencyDecrease;
    }

    /// <summary>
    /// Stops the tweens already started as well as the events. A callback still waiting for the end
    /// of the frame makes its own check through Overlay.
    /// </summary>
    public void Unsubscribe()
    {
        wallet.OnWalletCurrencyIncrease -= OnWalletCurrencyIncrease;
        wallet.OnWalletCurrencyDecrease -= OnWalletCurrencyDecrease;
        _currencyIncreaseAnimation?.Kill();
        _currencyDecreaseAnimation?.Kill();
    }

    public void BuyDiamondPellix(string screen, bool showsPopUp)
    {
        // Read before anything is charged: balls paid for always reach the level.
        var level = menu.gameController;
        LogAdditionalPellixEvent("AdditionalPellix", screen).Forget();
        if (showsPopUp)
        {
            ConfirmPurchase(level).Forget();
        }
        else
        {
            // This path needs no fail callback: it has neither paused the game nor set
            // _confirmationOpen, so a failed charge leaves nothing to undo.
            wallet.DecreaseValueOrShowShop(AdditionalPellixPurchase, "AdditionalPellix", menu.Node, () => OnAdditionalPellixPurchaseSuccess(level), null, null);
        }
    }

    public void AddFreeBalls(string screen)
    {
        var level = menu.gameController;
        LogAdditionalPellixEvent("FreePellix", screen).Forget();
        CloseSettingsPopUp();
        GrantBalls(level, FreePellixNumber, isAds: true).Forget();
        menu.ResumeGame();
    }

    public void SkipLevel(int price)
    {
        // Read before anything is charged: the skip, once paid, leaves through it.
        _ = menu.gameController;
        // Returns before any charge when a skip is in progress, the menu is leaving or the scene
        // parameter holds no Level to skip.
        if (_skipping || menu.IsLeaving || SceneNavigator.GetParam(SceneParameter.CurrentLevel) is not Level level)
        {
            return;
        }

        _skipping = true;
        var purchase = new Purchase { Currency = InGameCurrency.Diamond, Price = price };
        // Failure clears the flag here. On success it stays set until Skip has finished, which
        // covers the time between payment and leaving.
        wallet.DecreaseValueOrShowShop(purchase, "SkipLevel", menu.Node, () => Skip(level, purchase).Forget(), () => _skipping = false, null);
    }

    public void OnWalletCurrencyIncrease(string currencyId, int value)
    {
        if (value == 0 || InGameCurrencyExtensions.GetInGameCurrency(currencyId) is not { } currency)
        {
            return;
        }

        // Kills what is on show first, so of several changes in one frame the last callback to run
        // keeps its animation. Overlay is read inside the callback, as the HUD may be gone by
        // then.
        menu.Stage.AtEndOfFrame(() =>
        {
            KillOverlays();
            _currencyIncreaseAnimation = Overlay?.AnimateCurrencyChange(currency, MenuController.MessageSlideSeconds, 0.2f, 0, Dims);
        });
    }

    public void OnWalletCurrencyDecrease(string currencyId, int value)
    {
        if (value == 0 || InGameCurrencyExtensions.GetInGameCurrency(currencyId) is not { } currency)
        {
            return;
        }

        // Counted at once, not in the callback below, so spending enters the statistics even when
        // the overlay is gone or its animation is replaced.
        CountSpending(currency, value);
        menu.Stage.AtEndOfFrame(() =>
        {
            KillOverlays();
            _currencyDecreaseAnimation = Overlay?.AnimateCurrencyDecrease(currency, MenuController.MessageSlideSeconds, 0.2f, 0, Dims);
        });
    }

    private async Task Skip(Level level, Purchase paid)
    {
        try
        {
            await menu.LeaveBySkipping(level, paid);
        }
        finally
        {
            // Runs even if leaving throws. The lock opens again when the menu is not leaving after
            // all; while it leaves, further presses stay blocked.
            _skipping = menu.IsLeaving;
        }
    }

    private Currencies.CurrenciesAnimationContainer? Overlay =>
        menu.IsAlive && menu.Layout.CurrenciesAnimationContainer.IsAlive ? menu.Layout.CurrenciesAnimationContainer : null;

    /// <summary>
    /// True when there is no game, no phase or a phase other than Playing, so the field is not
    /// darkened while the balls fly.
    /// </summary>
    private bool Dims => menu.GameContext is not { hasGamePhase: true } game || game.gamePhase.value != GamePhase.Playing;

    private void KillOverlays()
    {
        _currencyIncreaseAnimation?.Kill();
        _currencyDecreaseAnimation?.Kill();
    }

    private void CountSpending(InGameCurrency currency, int value)
    {
        if (menu.GameContext is not { hasStatistics: true } game)
        {
            return;
        }

        var spent = game.statistics.currencyStatistics;
        var entry = spent.FirstOrDefault(s => s.currency == currency);
        // Keeps one entry per currency: a first spend of 20 diamonds adds an entry at 0 and raises
        // it to 20, and a second makes it 40.
        if (entry is null)
        {
            entry = new CurrencyStatistics { currency = currency, spentValue = 0 };
            spent.Add(entry);
        }

        entry.spentValue += value;
    }

    private async Task ConfirmPurchase(IRunningLevel level)
    {
        if (_confirmationOpen)
        {
            return;
        }

        // Set before the await, so a press while the title loads returns at the check above.
        _confirmationOpen = true;
        menu.PauseGame();
        string title;
        try
        {
            title = await localization.GetString("Action.AdditionalPellix").WhileAlive(menu);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // No offer without its title: the game goes on, and the next press may open it.
            menu.Stage.Log.Warning($"The extra balls offer could not be opened: {e.Message}");
            _confirmationOpen = false;
            menu.ResumeGame();
            return;
        }

        var popUp = popUpManager.ShowPurchaseConfirmationPopUp(menu.Node, AdditionalPurchasePellixNumber, title, AdditionalPellixIcon, AdditionalPellixPurchase, "AdditionalPellix");
        // Both callbacks clear the flag, or no later press could open an offer. Success resumes
        // the game in OnAdditionalPellixPurchaseSuccess, failure does so in its own callback.
        popUp.OnSuccess = () =>
        {
            _confirmationOpen = false;
            OnAdditionalPellixPurchaseSuccess(level);
        };
        popUp.OnFail = () =>
        {
            _confirmationOpen = false;
            menu.ResumeGame();
        };
    }

    private void OnAdditionalPellixPurchaseSuccess(IRunningLevel level)
    {
        CloseSettingsPopUp();
        // GrantBalls runs up to its first await before it returns, so the notice has been
        // requested by the time the game resumes.
        GrantBalls(level, AdditionalPurchasePellixNumber, isAds: false).Forget();
        menu.ResumeGame();
    }

    private void CloseSettingsPopUp()
    {
        if (menu.GameSettingsPopUp is { Node.ActiveInHierarchy: true } settings)
        {
            settings.ClosePopUp();
        }
    }

    // The flight's end runs once, when it lands or is cut short; the balls go to no level that is gone. A scene
    // being torn down is switched off before any of its parts hears of it, so the HUD's own state tells.
    private async Task GrantBalls(IRunningLevel level, int number, bool isAds)
    {
        void Grant()
        {
            if (menu.IsActiveAndEnabled && !menu.IsLeaving)
            {
                level.IncreaseBonusBallsNumber(number, isAds);
            }
        }

        await popUpManager.ShowAdditionalPellixPopUp(menu.Node, level.ThrowerPosition, GrantNoticeSeconds, Grant);
    }

    private async Task LogAdditionalPellixEvent(string eventName, string screen)
    {
        if (menu.GameContext is not { hasLevel: true } game)
        {
            return;
        }

        // The level may be left while its row is read.
        var uuid = game.level.uuid ?? string.Empty;
        var number = game.level.number;
        var row = await statistics.GetLevelStatistics(uuid);
        // A level without a statistics row is logged with zero loses.
        analytics.LogEvent(eventName, new Dictionary<string, object>
        {
            ["Level Uuid"] = uuid,
            ["Level Number"] = number,
            ["Loses Number"] = row?.LosesNumber ?? 0,
            ["Screen"] = screen,
        });
    }
}
