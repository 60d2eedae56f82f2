/*
 * Runs the main menu: page switching, the pop-ups with their buttons, and the launch flow. Setup
 * stores the services and builds the LaunchFlow, Awake subscribes to the piggy bank and daily
 * bonus events, and Start begins StartMainMenu, which picks the page and, if the launch has not
 * run yet, awaits HandleApplicationLaunch before it refreshes the buttons. LaunchState is shared
 * between successive menus and keeps the flow from running twice. Most work runs as tasks nobody
 * waits for, so code after an await has to allow for a menu that is already gone.
 */
using System.Globalization;
using Pellix.App.Ads;
using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.App.Navigation;
using Pellix.App.Notifications;
using Pellix.App.Purchases;
using Pellix.App.Social;
using Pellix.App.Wallet;
using Pellix.Coloring;
using Pellix.Core;
using Pellix.Data.Levels;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Hosting;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Menus.DailyBonus;
using Pellix.Menus.PiggyBank;
using Pellix.Progression.DailyBonuses;
using Pellix.Progression.Leaderboards;
using Pellix.Progression.Missions;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.PiggyBank;
using Pellix.Progression.Statistics;
using Pellix.Themes;
using Pellix.Ui.Kit;
using Pellix.Ui.PopUps;
using Pellix.Ui.Screens;

namespace Pellix.Menus.MainMenu;

/// <summary>
/// The main menu and the game's start: each time the menu starts it shows its page and its pop-ups, and
/// the first time in a run it also runs the launch flow, which goes straight into the first level on a
/// first launch and shows the daily bonus on any later one. Two back presses within 3 s quit.
/// </summary>
[Inject]
public sealed partial class MainMenuController : Script, IBackKeyHandler
{
    /// <summary>
    /// The presence of this key decides whether a launch is the first one. Its date also feeds the
    /// subscription rule, so it must be written only when the first level really starts.
    /// </summary>
    public const string FirstLaunchDateKey = "FirstLaunchDate";
    public const float BackDoubleClickSeconds = 3;
    public const float LeaderboardNoticeSeconds = 3;

    private readonly MainMenuParts _parts;
    private IAdsManager _adsManager = null!;
    private IDailyMissionManager _dailyMissionManager = null!;
    private PopUpManager _popUpManager = null!;
    private IRemoteConfig _remoteConfig = null!;
    private IPiggyBankService _piggyBankService = null!;
    private IAnalyticsService _analyticsService = null!;
    private ILevelsManager _levelsManager = null!;
    private IInAppPurchasesManager _inAppPurchasesManager = null!;
    private IDailyBonusesManager _dailyBonusesManager = null!;
    private IPreferences _preferences = null!;
    private ISocialGamingNetworkManager _socialGamingNetworkManager = null!;
    private IColoringManager _coloringManager = null!;
    private ILocalization _localization = null!;
    private ISocialNetworkManager _socialNetworkManager = null!;
    private LaunchState _launch = null!;
    private Engine.Stage _stage = null!;
    private LaunchFlow _flow = null!;
    private LaunchServices _services = null!;
    /// <summary>
    /// True between a first back press and the end of QuitingTimer; a press in that time quits.
    /// </summary>
    private bool _isClickedBefore;
    /// <summary>
    /// Null until the first SwitchPage, so that call selects a page whichever one is asked for.
    /// </summary>
    private MainMenuPage? _chosenPage;

    public MainMenuController(MainMenuParts parts) => _parts = parts;

    /// <summary>
    /// Also travels as a scene parameter, where StartMainMenu accepts only a value of this enum
    /// type; a plain integer would fall back to LevelsMenu.
    /// </summary>
    public enum MainMenuPage
    {
        LevelsMenu = 0,
        ColoringMenu = 1,
        Shop = 2,
    }

    public MainMenuPage? ChosenPage => _chosenPage;

    public MainMenuParts Parts => _parts;

    public void SwitchPage(NavigationButton button) => SwitchPage(button.Page);

    /// <summary>
    /// The centre button has two meanings: from another page it opens the levels, and when the
    /// levels are already open it starts the game. Choosing any other page again does nothing. At
    /// menu start no page is chosen yet, so opening the levels then does not start a level.
    /// </summary>
    public void SwitchPage(MainMenuPage page)
    {
        if (page == MainMenuPage.LevelsMenu && _chosenPage == MainMenuPage.LevelsMenu)
        {
            StartGame().Forget();
        }

        if (_chosenPage == page)
        {
            return;
        }

        foreach (var button in _parts.NavigationButtons)
        {
            button.IsSelected = button.Page == page;
        }

        // Set before the coloring check, which reads it to decide whether the coloring button may
        // pulse.
        _chosenPage = page;
        LabelCenterButton(page).Forget();
        CheckNotShownColoringPieces().Forget();
    }

    public void OnSettingsClick() => _popUpManager.ShowSettingsPopUp(Node, _parts.SettingsButton);

    public void OnDailyBonusClick() => ShowDailyBonusPopUp();

    public void OnPiggyBankClick() => ShowPiggyBankPopUp();

    public void OnLeaderboardsClick() => ShowLeaderboards().Forget();

    public void OnRefreshClick() => this.WithActivityIndicator(_levelsManager.ReloadLevels).Forget();

    public void ShowDailyBonusPopUp() => _popUpManager.ShowDailyBonusPopUp(Node, UpdateDailyBonusButton, _parts.DailyBonusButton);

    /// <summary>
    /// The pop-up opens for any status, including null, which is what a click on the button passes.
    /// For null the close handler is attached, so closing the pop-up leads on to the offer of a
    /// bonus level.
    /// </summary>
    public void ShowPiggyBankPopUp(PiggyBankStatus? status = null)
    {
        var popUp = _popUpManager.ShowPiggyBankPopUp(Node, status, _parts.PiggyBankButton);

        // A full or expiring bank is broken, not carried into a bonus level.
        if (status is not (PiggyBankStatus.Full or PiggyBankStatus.LastChanceToBreak))
        {
            popUp.PiggyBankCloseHandler += ShowPiggyBankBonusPopUp;
        }
    }

    public void ShowSubscriptionPopUp() => _popUpManager.ShowSubscriptionPopUp(Node);

    public void UpdateFacebookButton() => _parts.FacebookButton.SetActive(_remoteConfig.GetBool(Parameter.IsShowFaceboookButton));

    /// <summary>
    /// Indicator, pulse and icon all follow the one flag, so they cannot disagree. The flag comes
    /// from CanSmash at menu start and from the overflow event later.
    /// </summary>
    public void UpdatePiggyBankButton(bool full)
    {
        _parts.PiggyBankActionIndicator.SetActive(full);
        if (full)
        {
            _parts.PiggyBankPulseButton.StartAnimation();
        }
        else
        {
            _parts.PiggyBankPulseButton.StopAnimation();
        }

        _parts.PiggyBankIcon.Source = _piggyBankService.DiamondsCollectionContainer.GetButtonSprite(full);
    }

    /// <summary>
    /// Reads the state afresh on each call, so it can serve as the daily bonus pop-up's callback,
    /// as the event's handler and as a step of the menu start.
    /// </summary>
    public void UpdateDailyBonusButton()
    {
        var taken = _dailyBonusesManager.CollectedBonusToday;
        _parts.DailyBonusActionIndicator.SetActive(!taken);
        if (taken)
        {
            _parts.DailyBonusPulseButton.StopAnimation();
        }
        else
        {
            _parts.DailyBonusPulseButton.StartAnimation();
        }

        _parts.DailyBonusIcon.Source = taken ? MenuArt.GiftOpen : MenuArt.Gift;
    }

    /// <summary>The back key when no pop-up is open: a first press warns, a second within 3 s quits.</summary>
    public void OnBackKey()
    {
        if (_isClickedBefore)
        {
            _stage.RequestQuit();
            return;
        }

        _isClickedBefore = true;
        ShowBackNotice().Forget();
        // The window opens at the press itself and does not wait for the notice text to load. A
        // second press after 2 s quits; one after 4 s finds the flag cleared and only warns again.
        StartRoutine(QuitingTimer(BackDoubleClickSeconds));
    }

    /// <summary>
    /// When the manager finds no uncompleted level, the last entry of the cached levels is
    /// replayed, so a player who has finished everything still gets a level. The result is null
    /// only if that cache is missing or empty too.
    /// </summary>
    public async Task<Level?> GetFirstNotCompletedLevel()
    {
        var level = await _levelsManager.GetFirstNotCompletedLevel();
        return level ?? (SceneNavigator.GetParam<Level[]>(SceneParameter.Levels) is { Length: > 0 } levels ? levels[^1] : null);
    }

    public static void StartLevel(Level level, bool isShowPreview)
    {
        // Set before the load, so that the game scene finds both parameters when it starts.
        SceneNavigator.SetParam(SceneParameter.ShowsPreview, isShowPreview);
        SceneNavigator.Load(Scene.Game, SceneParameter.CurrentLevel, level);
    }

    protected override void Awake()
    {
        // Start and the tasks it begins use this field, so it has to be set here first. Setup must
        // have run even earlier, because the subscriptions below need its services.
        _stage = Stage;
        _piggyBankService.OnOverflowStateChange += HandlePiggyBankOverflowStateChange;
        _dailyBonusesManager.DailyBonusStatusUpdateHandler += HandleDailyBonusesStatusesUpdate;
    }

    protected override void Start() => StartMainMenu().Forget();

    protected override void OnDestroy()
    {
        _piggyBankService.OnOverflowStateChange -= HandlePiggyBankOverflowStateChange;
        _dailyBonusesManager.DailyBonusStatusUpdateHandler -= HandleDailyBonusesStatusesUpdate;
    }

    private void Setup(
        IAdsManager adsManager, IDailyMissionManager dailyMissionManager, PopUpManager popUpManager, IRemoteConfig remoteConfig, IWalletService walletService,
        IPiggyBankService piggyBankService, IAnalyticsService analyticsService, INotificationsManager notificationsManager, ILevelsManager levelsManager,
        IInAppPurchasesManager inAppPurchasesManager, IDailyBonusesManager dailyBonusesManager, IPreferences preferences, IProgressMissionManager progressMissionManager,
        IGameStatisticsManager gameStatisticsManager, ISocialGamingNetworkManager socialGamingNetworkManager, IColoringManager coloringManager, IThemeManager themeManager,
        ILocalization localization, ISocialNetworkManager socialNetworkManager, LaunchState launch, FrameScheduler scheduler,
        IScreenOrientation screen, EngineLog log)
    {
        (_adsManager, _dailyMissionManager, _popUpManager, _remoteConfig) = (adsManager, dailyMissionManager, popUpManager, remoteConfig);
        (_piggyBankService, _analyticsService, _levelsManager, _inAppPurchasesManager) = (piggyBankService, analyticsService, levelsManager, inAppPurchasesManager);
        (_dailyBonusesManager, _preferences, _socialGamingNetworkManager, _coloringManager) = (dailyBonusesManager, preferences, socialGamingNetworkManager, coloringManager);
        (_localization, _socialNetworkManager, _launch) = (localization, socialNetworkManager, launch);
        _services = new LaunchServices(screen, notificationsManager, socialNetworkManager, remoteConfig, piggyBankService, dailyMissionManager, dailyBonusesManager, levelsManager,
            progressMissionManager, themeManager, walletService, localization, analyticsService, gameStatisticsManager);
        // The flow works on the same service record that this class keeps for its own launch
        // steps.
        _flow = new LaunchFlow(_services, scheduler, log);
    }

    private async Task StartMainMenu()
    {
        // Without a page in the scene parameters the menu opens on the levels.
        SwitchPage(SceneNavigator.GetParam(SceneParameter.MainMenuPage) is MainMenuPage page ? page : MainMenuPage.LevelsMenu);
        _parts.LeaderboardsButton.SetActive(false);
        CacheDailyMission().Forget();
        if (_piggyBankService.IsSmashExpired)
        {
            ShowPiggyBankPopUp(PiggyBankStatus.LastChanceToBreak);
        }

        // Gets the flag by value before the launch flow clears it, so the rule still sees whether
        // this menu start belonged to the launch.
        OfferSubscriptionOnceOwnershipIsKnown(_launch.IsAppLaunch).Forget();
        // Read before the flow, because StartFirstLevel writes this key and a later check would
        // report a returning player.
        var isFirstAppLaunch = !_preferences.HasKey(FirstLaunchDateKey);

        // A menu replaced within its first frame (a tool opening on a screen of its own) leaves the launch alone.
        await _stage.Scheduler.NextFrame().WhileAlive(this);
        if (_launch.IsAppLaunch && !_launch.HasStarted)
        {
            // Set before the await, so a second menu that starts while the flow is still running
            // skips it.
            _launch.HasStarted = true;
            await HandleApplicationLaunch(isFirstAppLaunch);
            _launch.IsAppLaunch = false;
        }

        // A menu that skipped the flow because another one is still running it leaves this false,
        // since IsAppLaunch is still true. The menu that ran the flow sets it to true, as does
        // each later one.
        _launch.HasEnded = !_launch.IsAppLaunch;

        // The launch's state is settled even for a menu already left; only its buttons are not.
        if (!IsAlive)
        {
            return;
        }

        // These come after the launch flow because it may have brought new remote values, which
        // decide whether the Facebook button is shown.
        UpdateFacebookButton();
        UpdatePiggyBankButton(_piggyBankService.CanSmash);
        UpdateDailyBonusButton();
    }

    private async Task HandleApplicationLaunch(bool isFirstAppLaunch)
    {
        this.ShowLoadingScreen(_adsManager);
        try
        {
            _flow.SetupScreenOrientation();
            _services.Notifications.ResetReturnToGameNotifications();
            _socialNetworkManager.Configure();
            // Awaited before the piggy bank takes its values from the remote config. The result is
            // ignored: after a timeout or a failure the launch goes on with whatever values are
            // there.
            await _flow.SyncRemoteConfig();
            _piggyBankService.UpdateRemoteConfigValues();
            // Started but not yet awaited. A first launch waits for it only if no level is
            // available, while a later launch waits for it to end or time out before showing the
            // daily bonus.
            var sync = _flow.SyncData(isFirstAppLaunch);
            if (isFirstAppLaunch)
            {
                await StartFirstLevel(sync);
            }
            else
            {
                await sync;
                if (IsAlive)
                {
                    ShowDailyBonusPopUp();
                }
            }
        }
        finally
        {
            // The cover always goes, whatever a step raised: a launch must never stay on the loading screen.
            _flow.TrackApplicationLaunch().Forget();
            // The tracking started above waits one frame before it reads anything, so the cover is
            // hidden before the start event is logged.
            this.HideLoadingScreen(_adsManager);
        }
    }

    private async Task StartFirstLevel(Task<bool> sync)
    {
        _flow.SetupInitialTheme();
        var level = await GetFirstNotCompletedLevel();
        // The sync is awaited only when there is no level yet. It yields true on a timeout or
        // failure, so the second lookup happens only after a sync that finished in time. If a
        // level is there at once, the player starts without waiting for the data.
        if (level is null && !await sync)
        {
            level = await GetFirstNotCompletedLevel();
        }

        // A menu already left (the run moved to another scene) does not pull the player into a level.
        if (level is null || !IsAlive)
        {
            return;
        }

        // Written only once a level is certain. If none was found, the key stays absent and the
        // next launch is treated as a first one again.
        _preferences.SetDate(FirstLaunchDateKey, _stage.WallClock.GetLocalNow().DateTime);
        StartLevel(level, isShowPreview: false);
    }

    /// <summary>
    /// Stores null when there is no mission or it belongs to another day, which also clears a
    /// mission cached earlier.
    /// </summary>
    private async Task CacheDailyMission()
    {
        var mission = await _dailyMissionManager.GetCurrentDailyMission();
        var today = _stage.WallClock.GetLocalNow().DateTime.Date;

        // A mission from another day would pay today's progress into yesterday's goal.
        SceneNavigator.SetParam(SceneParameter.DailyMission, mission?.IsOfDay(today) == true ? mission : null);
    }

    // Ownership is read once the store has answered: a member must never be offered the membership.
    private async Task OfferSubscriptionOnceOwnershipIsKnown(bool isAppLaunch)
    {
        // The days, the probability and the draw are all taken before the first await. During a
        // launch they therefore reflect the state before the remote config is fetched and before
        // StartFirstLevel writes the date.
        var days = SubscriptionRule.DaysSince(_preferences.GetDate(FirstLaunchDateKey), _stage.WallClock.GetLocalNow().DateTime);
        var probability = _remoteConfig.GetFloat(Parameter.ProbabilityShowingSubscription);
        var draw = _stage.Random.NextFloat();
        // A store that is already initialised skips the wait. Otherwise it gets at most the launch
        // limit, and if that runs out no offer is made, because ownership is still unknown.
        if (!_inAppPurchasesManager.IsInitialized() && await _stage.Scheduler.AtMost(_stage.Scheduler.Until(_inAppPurchasesManager.IsInitialized), TimedWait.LaunchSeconds, _stage.Log))
        {
            return;
        }

        await _stage.Scheduler.NextFrame().WhileAlive(this);
        // Ownership and availability are read only here, after the store is ready, unlike the
        // values taken at the top.
        if (SubscriptionRule.IsShowSubscription(days, probability, draw, _inAppPurchasesManager.HasSubscription(), _inAppPurchasesManager.IsSubscriptionAvailable(), isAppLaunch))
        {
            ShowSubscriptionPopUp();
        }
    }

    private async Task LabelCenterButton(MainMenuPage page)
    {
        // The label follows the two meanings of the centre button in SwitchPage: Play while the
        // levels are open, Levels on any other page.
        _parts.CenterButtonText.Text = await _localization.GetString(page == MainMenuPage.LevelsMenu ? "MainMenu.Play" : "MainMenu.Levels").WhileAlive(this);
    }

    private async Task StartGame()
    {
        if (await GetFirstNotCompletedLevel().WhileAlive(this) is { } level)
        {
            StartLevel(level, isShowPreview: true);
        }
    }

    private async Task CheckNotShownColoringPieces()
    {
        var name = await _coloringManager.GetNotShownColoringPiecesColoringName().WhileAlive(this);
        // The page is checked after the await, so a player who opened the coloring menu in the
        // meantime sees no pulse. In that case, or without a name, the scene parameter keeps its
        // earlier value.
        if (string.IsNullOrWhiteSpace(name) || _chosenPage == MainMenuPage.ColoringMenu)
        {
            _parts.ColoringMenuPulseButton.StopAnimation();
            return;
        }

        SceneNavigator.SetParam(SceneParameter.NotShownColoringName, name);
        _parts.ColoringMenuPulseButton.StartAnimation();
    }

    /// <summary>
    /// Runs when a piggy bank pop-up that was neither full nor expiring is closed. The bonus level
    /// starts only if the player presses play in this second pop-up.
    /// </summary>
    private void ShowPiggyBankBonusPopUp()
    {
        var popUp = _popUpManager.ShowPiggyBankBonusPopUp(Node, _piggyBankService.BonusDiamonds);
        popUp.PlayButtonClickHandler += () => StartPiggyBankBonusGame().Forget();
    }

    private async Task StartPiggyBankBonusGame()
    {
        if (await GetFirstNotCompletedLevel().WhileAlive(this) is not { } level)
        {
            return;
        }

        // The level carries the bonus into the game scene. When the bank does not pay on level
        // completion, 0 is written explicitly, so the object keeps no bonus set on it before.
        level.PiggyBankBonus = _piggyBankService.ReceivesBonusDiamondsOnLevelCompletion ? _piggyBankService.BonusDiamonds : 0;
        StartLevel(level, isShowPreview: true);
    }

    private void HandlePiggyBankOverflowStateChange(bool full)
    {
        UpdatePiggyBankButton(full);
        // Only the change to full opens a pop-up, and with the status Full that pop-up gets no
        // follow-up offer of a bonus level. The change back just calms the button.
        if (full)
        {
            ShowPiggyBankPopUp(PiggyBankStatus.Full);
        }
    }

    // Raised on a worker thread: the button is touched on the main loop only.
    private void HandleDailyBonusesStatusesUpdate() => _stage.Scheduler.Post(this.WhileAlive(UpdateDailyBonusButton));

    /// <summary>
    /// The click is logged whether or not the leaderboards opened. After a failure it is logged
    /// only once the error notice has been put up.
    /// </summary>
    private async Task ShowLeaderboards()
    {
        if (!_socialGamingNetworkManager.ShowLeaderboards())
        {
            await ShowLeaderboardErrorPopUp();
        }

        _analyticsService.LogEvent("LeaderboardsClick", new Dictionary<string, object> { ["Authenticated"] = _socialGamingNetworkManager.IsUserAuthenticated });
    }

    private async Task ShowLeaderboardErrorPopUp()
    {
        var text = await _localization.GetString("AutoPopUp.LeaderboardError");
        _popUpManager.ShowAutoPopUp(Node, text, LeaderboardNoticeSeconds);
    }

    private async Task ShowBackNotice()
    {
        var text = await _localization.GetString("AutoPopUp.BackDoubleClick").WhileAlive(this);
        // Shown for as long as the quit window lasts, though it appears a little later if the text
        // takes time to load.
        _popUpManager.ShowAutoPopUp(Node, text, BackDoubleClickSeconds);
    }

    /// <summary>
    /// Counts real seconds and then clears the flag, which makes the next back press a first one
    /// again.
    /// </summary>
    private System.Collections.IEnumerator QuitingTimer(float seconds)
    {
        yield return RoutineWait.RealSeconds(seconds);
        _isClickedBefore = false;
    }
}
