/*
 * Registers the progression services in the container through one extension method and returns the
 * same collection, so calls can be chained.
 */
using Microsoft.Extensions.DependencyInjection;
using Pellix.Progression.Bonuses;
using Pellix.Progression.DailyBonuses;
using Pellix.Progression.Leaderboards;
using Pellix.Progression.LevelBonuses;
using Pellix.Progression.Missions;
using Pellix.Progression.Missions.Daily;
using Pellix.Progression.PiggyBank;
using Pellix.Progression.RateUs;
using Pellix.Progression.Statistics;

namespace Pellix.Progression;

/// <summary>Progression and rewards in the container: shared where they hold state, new per consumer otherwise.</summary>
public static class ProgressionServices
{
    public static IServiceCollection AddProgression(this IServiceCollection services)
    {
        services.AddTransient<IBonusManager, BonusManager>();
        services.AddTransient<RewardCredit>();
        // Must stay shared: the count, the callbacks and the purchase hooks live in the instance,
        // and a second one would keep its own copy of the count and overwrite the saved one.
        services.AddSingleton<IPiggyBankService, PiggyBankService>();
        services.AddSingleton<IDailyBonusesManager, DailyBonusesManager>();
        services.AddTransient<IGameStatisticsManager, GameStatisticsManager>();
        services.AddTransient<ILevelBonusManager, LevelBonusManager>();
        services.AddTransient<IProgressMissionManager, ProgressMissionManager>();
        services.AddTransient<IDailyMissionManager, DailyMissionManager>();
        services.AddSingleton<IGameServices, LocalGameServices>();
        services.AddSingleton<ISocialGamingNetworkManager, SocialGamingNetworkManager>();
        // Its requests fail by design, which sends RateUsManager to the game's own pop-up.
        services.AddSingleton<IInAppReview, LocalInAppReview>();
        // Can be new per consumer, because the used window is kept in preferences and only the
        // parsed configuration is cached in the instance.
        services.AddTransient<RateUsManager>();
        return services;
    }
}
