using Pellix.App.Analytics;
using Pellix.App.Localization;
using Pellix.App.Notifications;
using Pellix.App.Social;
using Pellix.App.Wallet;
using Pellix.Data.Levels;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Hosting;
using Pellix.Progression.DailyBonuses;
using Pellix.Progression.Missions;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.PiggyBank;
using Pellix.Progression.Statistics;
using Pellix.Themes;

namespace Pellix.Menus.MainMenu;

/// <summary>The services the launch flow calls, in the order it meets them.</summary>
public sealed record LaunchServices(
    IScreenOrientation Screen,
    INotificationsManager Notifications,
    ISocialNetworkManager SocialNetwork,
    IRemoteConfig RemoteConfig,
    IPiggyBankService PiggyBank,
    IDailyMissionManager DailyMissions,
    IDailyBonusesManager DailyBonuses,
    ILevelsManager Levels,
    IProgressMissionManager ProgressMissions,
    IThemeManager Theme,
    IWalletService Wallet,
    ILocalization Localization,
    IAnalyticsService Analytics,
    IGameStatisticsManager Statistics);
