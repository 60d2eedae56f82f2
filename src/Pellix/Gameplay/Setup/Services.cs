using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Input;
using Pellix.Progression.Bonuses;

namespace Pellix.Gameplay.Setup;

/// <summary>What the running level hands to the systems; the last five are the engine's seams for time, chance and the log.</summary>
public sealed record Services(
    IViewService view,
    IInputService input,
    IRayCastService rayCast,
    IRemoteConfig remoteConfig,
    IBonusManager bonusManager,
    IWalletService walletService,
    ILocalization localization,
    FrameScheduler scheduler,
    GameClock clock,
    TimeProvider wallClock,
    IRandomSource random,
    EngineLog log);
