using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Engine.Drawing;
using Pellix.Engine.Entities;
using Pellix.Progression.Bonuses;

namespace Pellix.Ecs;

// The power-ups of the running level.

[Action]
public sealed partial class ActionTypeComponent
{
    [EntityIndex]
    public GameActionType actionType;
    public GameActionUseType useType;
    public string? lockedActionText;
    public int initialBlinkAnimationDuration;
}

/// <summary>The power-up's button refuses presses.</summary>
[Action, Event(EventTarget.Self)]
public sealed partial class BlockedButtonComponent { public bool isBlocked; }

[Action, Event(EventTarget.Self)]
public sealed partial class BonusUsesComponent { public GameActionBonusUse[] bonusUses = null!; }

/// <summary>The current launcher's power-up had no uses left when a throw was asked for.</summary>
[Action, Event(EventTarget.Self)]
public sealed partial class EndedComponent;

[Action]
public sealed partial class ParametersComponent { public int value; public Color color; public Block? block; }

[Action]
public sealed partial class PurchaseComponent { public InGameCurrency currency; public int price; public int usesNumber; }

/// <summary>The button's countdown for expiring bonus uses.</summary>
[Action, Event(EventTarget.Self)]
public sealed partial class TimerComponent { public bool isShow; public DateTime minExpireDateTime; public bool isExpireSoon; }

/// <summary>The power-up is armed.</summary>
[Action, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed partial class UsedComponent;

[Action, Event(EventTarget.Self)]
public sealed partial class UsesComponent { public int number; }
