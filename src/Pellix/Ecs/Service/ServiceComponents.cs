using Pellix.App.Localization;
using Pellix.App.Wallet;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Input;
using Pellix.Progression.Bonuses;

namespace Pellix.Ecs;

// The services the systems reach from inside the simulation, one unique entity each.

[Service, Unique]
public sealed partial class BonusManagerComponent { public IBonusManager instance = null!; }

[Service, Unique]
public sealed partial class InputServiceComponent { public IInputService instance = null!; }

[Service, Unique]
public sealed partial class LocalizationServiceComponent { public ILocalization instance = null!; }

[Service, Unique]
public sealed partial class RayCastServiceComponent { public IRayCastService instance = null!; }

[Service, Unique]
public sealed partial class RemoteConfigServiceComponent { public IRemoteConfig instance = null!; }

[Service, Unique]
public sealed partial class ViewServiceComponent { public IViewService instance = null!; }

[Service, Unique]
public sealed partial class WalletServiceComponent { public IWalletService instance = null!; }
