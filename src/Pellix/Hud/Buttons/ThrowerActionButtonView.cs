/*
 * Keeps three things in step: the launcher's type, the action entity the button stands for, and
 * what the button shows. Linking, failed purchases and spent launchers lead to
 * SetupAvailableThrower, which tries types through SetupThrower until one has uses; a type changed
 * elsewhere comes back through OnThrowerType. When a launcher runs out, FallBackWhenLanded
 * switches at once or leaves a flag for OnGamePhase to act on at the next Ready phase. A throw
 * that ends without uses goes from OnEnded to a purchase, and OnBuyActionSuccess then starts the
 * throw.
 */
using Pellix.Core;
using Pellix.Data.RemoteConfig;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Timing;
using Pellix.Gameplay.Launchers;
using Pellix.Gameplay.Setup;

namespace Pellix.Hud.Buttons;

/// <summary>The launcher button's status marks: frozen balls, powered balls and the sniper scope.</summary>
public sealed record ThrowerStatusParts(Node FrozenBallIcon, Node PowerIcon, Node SniperScopeIcon);

/// <summary>
/// The launcher switcher: it follows the launcher's type through the level's launcher power-ups, keeps
/// the launcher on a type with paid uses, and buys uses when a throw finds none left.
/// </summary>
[Inject]
public sealed partial class ThrowerActionButtonView(ActionButtonParts parts, GroupParts group, ThrowerStatusParts status, Func<string, GameActionButtonView> childButton)
    : AbstractMultipleActionButtonView(parts, group), IMultipleView, IThrowerTypeListener, IEndedListener, IGamePowerListener,
    IGameFreezeListener, IRayCastTypeListener, IGamePhaseListener
{
    /// <summary>
    /// Tried from left to right, and the first type with uses wins. With 120 linear uses and 2
    /// shower uses, the fallback picks Shower; Linear comes last.
    /// </summary>
    private static readonly ThrowerType[] FallbackOrder = [ThrowerType.Hose, ThrowerType.Firework, ThrowerType.Shower, ThrowerType.Linear];

    private string _singleThrowerClickText = "";

    // A launcher spent mid-volley is left in place until the balls are down, so the volley keeps its type.
    private bool _fallbackPending;

    // Only a throw that found no uses goes ahead once they are bought; a press on the button only buys.
    private bool _throwAfterPurchase;

    public bool IsFrozenShown => status.FrozenBallIcon.ActiveSelf;

    public bool IsPowerShown => status.PowerIcon.ActiveSelf;

    public bool IsSniperScopeShown => status.SniperScopeIcon.ActiveSelf;

    /// <summary>Where the sniper scope's notice flies to.</summary>
    public Node SniperScopeIcon => status.SniperScopeIcon;

    private void Setup(IRemoteConfig remoteConfig) => _singleThrowerClickText = remoteConfig.GetString(Parameter.SingleThrowerClickText);

    protected override void ShowCreated()
    {
        status.FrozenBallIcon.SetActive(false);
        status.PowerIcon.SetActive(false);
        status.SniperScopeIcon.SetActive(false);
        base.ShowCreated();
    }

    public override void Link(IEntity entity, Contexts contexts)
    {
        base.Link(entity, contexts);
        // Comes after the base link because SetupAvailableThrower returns at once while Contexts
        // is null.
        SetupAvailableThrower(PreferredThrower());
    }

    public void Link(IEntity[] entities, Contexts contexts)
    {
        Enabled = true;
        Contexts = contexts;
        // Entities must be filled before the listeners are added, since AddContextsListeners hooks
        // the group's members from it.
        Entities = [.. entities.Cast<ActionEntity>()];
        LinkChildrenEntities(Entities, contexts);
        AddContextsListeners(contexts);
        SetupAvailableThrower(PreferredThrower());
        if (ActionEntity is { } current)
        {
            Refresh(current);
        }
    }

    /// <summary>
    /// Tries the preferred type, then the fallback order, and does nothing before the button is
    /// linked.
    /// </summary>
    public void SetupAvailableThrower(ThrowerType? preferred = null)
    {
        if (Contexts is null)
        {
            return;
        }

        if (preferred is { } type && SetupThrower(type))
        {
            return;
        }

        // Any stops at the first type that SetupThrower accepts, so one launcher at most is set up
        // here.
        if (FallbackOrder.Any(SetupThrower))
        {
            return;
        }

        // Reached when no launcher has uses. It sets the type without choosing an entity, though
        // in a group OnThrowerType may then make a linear action current, even a spent one.
        Contexts.game.throwerEntity?.ReplaceThrowerType(ThrowerType.Linear);
    }

    /// <summary>
    /// Switches to the type only if its action has at least one use in uses.number. Bonus uses are
    /// not looked at here, so 0 uses with 2 bonus uses is refused. A refusal changes nothing, which
    /// lets callers try one type after another.
    /// </summary>
    public bool SetupThrower(ThrowerType type)
    {
        var entity = Contexts!.action.GetEntitiesWithActionType(type.ToGameActionType()).FirstOrDefault();
        if (entity is null || !entity.hasUses || entity.uses.number < 1)
        {
            return false;
        }

        // The entity becomes current before the type changes, so the button already stands for the
        // right action when type listeners are told.
        SetEntity(entity);
        Contexts.game.throwerEntity?.ReplaceThrowerType(type);
        entity.isUsed = true;
        return true;
    }

    public void SetEntity(ActionEntity entity)
    {
        // Listeners come off the current entity before they go onto the new one. The two can be
        // the same, as when OnThrowerType answers a change made by SetupThrower, and the button
        // would otherwise be added twice.
        if (ActionEntity is { } current)
        {
            RemoveEntityListeners(current);
        }

        Entity = entity;
        AddEntityListeners(entity);
        if (entity.hasPurchase)
        {
            UpdatePurchase(entity.purchase.currency, entity.purchase.price);
        }

        Refresh(entity);
    }

    public void OnThrowerType(GameEntity entity, ThrowerType type)
    {
        // A single launcher ignores type changes, as there is nothing to switch to. IsEnabled is
        // tested first so that the type of a disabled member is not read.
        if (Entities is { Length: > 1 } members && members.FirstOrDefault(e => e.IsEnabled && e.actionType.actionType == type.ToGameActionType()) is { } match)
        {
            SetEntity(match);
        }
    }

    /// <summary>No badge here: the launcher shows its price once spent, and moves on to one with paid uses.</summary>
    public override void OnUsesNumber(ActionEntity? entity, int number, int bonusNumber)
    {
        // Both marks are hidden first, so the price can come back only through the last line.
        SetBadgeVisibility(false);
        SetPurchaseVisibility(false);
        if (entity is null)
        {
            SetupAvailableThrower();
            return;
        }

        // Bonus uses count here. A total of 0 + 2 changes nothing; 0 + 0 shows the price if the
        // action can be bought, and otherwise moves to another launcher.
        var total = number + bonusNumber;
        if (!entity.hasPurchase && total <= 0)
        {
            FallBackWhenLanded();
        }

        SetPurchaseVisibility(total <= 0 && entity.hasPurchase);
    }

    public void OnEnded(ActionEntity entity)
    {
        if (entity.hasPurchase)
        {
            // Set before buying, so the flag is already in place if the purchase completes within
            // the call.
            _throwAfterPurchase = true;
            BuyMore(entity);
        }

        // Cleared whether or not anything was bought, so that the next throw without uses can
        // raise it again.
        entity.isEnded = false;
    }

    public override void OnBuyActionSuccess(ActionEntity entity)
    {
        base.OnBuyActionSuccess(entity);
        // The flag is copied and cleared before the early return, so one failed throw leads to one
        // throw at most and a later purchase from the button only buys.
        var throwNow = _throwAfterPurchase;
        _throwAfterPurchase = false;
        if (!throwNow || Contexts?.game is not { } game)
        {
            return;
        }

        entity.isUsed = true;
        if (game.throwerEntity is { } thrower)
        {
            thrower.isActive = true;
        }

        // The phase changes last, once the action is marked used and the launcher is active, so
        // phase listeners find both in place.
        game.ReplaceGamePhase(GamePhase.Playing, null, true);
    }

    public override void OnBuyActionFailed(ActionEntity entity)
    {
        // Drops the waiting throw; otherwise the next purchase made from the button would start a
        // volley.
        _throwAfterPurchase = false;
        SetupAvailableThrower();
    }

    public override void OnPurchaseFailed(ActionEntity entity)
    {
        _throwAfterPurchase = false;
        SetupAvailableThrower();
    }

    public override void PerformAction()
    {
        // With several launchers a press toggles the dialog; with one it runs the base action, and
        // with none it does nothing.
        if (Entities is { Length: > 1 })
        {
            SetDialogActive(!IsDialogOpen);
        }
        else if (ActionEntity is not null)
        {
            base.PerformAction();
        }
    }

    public override void HandleClick()
    {
        base.HandleClick();
        if (Entities is not { Length: > 1 })
        {
            PopUpManager.ShowAutoPopUp(Node, _singleThrowerClickText, NoticeSeconds);
        }
    }

    public void OnFreeze(GameEntity entity, int value) => status.FrozenBallIcon.SetActive(value > 0);

    public void OnPower(GameEntity entity, int value)
    {
        // A power of 1, the value the sample level starts with, counts as unpowered; from 2 up the
        // icon and a notice appear.
        status.PowerIcon.SetActive(value > 1);
        if (value > 1)
        {
            PopUpManager.ShowPowerPopUp(Node, value, status.PowerIcon, NoticeSeconds).Forget();
        }
    }

    public void OnRayCastType(GameEntity entity, RayCastType type) => status.SniperScopeIcon.SetActive(type == RayCastType.Advanced);

    public void OnGamePhase(GameEntity entity, GamePhase value, EndGameType? endGameType, bool isMove)
    {
        if (value == GamePhase.Ready && _fallbackPending)
        {
            // Cleared before the set-up, so a fallback put off again while it runs is not lost.
            _fallbackPending = false;
            SetupAvailableThrower();
        }
    }

    public override void OnDestroyed(ActionEntity entity)
    {
        LetGoOfCurrent(entity);
        OnDestroyedChildEntity(entity);
    }

    public override void OnEntityDestroyed(IEntity entity) => LetGoOfCurrent(entity);

    /// <summary>
    /// Nothing is done for an emptied group; SetupAvailableThrower still gives the launcher the
    /// linear type when no action has uses.
    /// </summary>
    protected override void OnGroupEmptied()
    {
    }

    protected override GameActionButtonView ChildButton(string name) => childButton(name);

    protected override void AddEntityListeners(IEntity entity)
    {
        base.AddEntityListeners(entity);
        ((ActionEntity)entity).AddEndedListener(this);
    }

    protected override void RemoveEntityListeners(IEntity entity)
    {
        var action = (ActionEntity)entity;
        // Checked first because this also runs for entities being destroyed, which may no longer
        // carry the listener.
        if (action.hasEndedListener)
        {
            action.RemoveEndedListener(this);
        }

        base.RemoveEntityListeners(entity);
    }

    protected override void AddContextsListeners(Contexts contexts)
    {
        if (contexts.game.throwerEntity is { } thrower)
        {
            thrower.AddThrowerTypeListener(this);
            thrower.AddGamePowerListener(this);
            thrower.AddGameFreezeListener(this);
        }

        contexts.game.rayCastTypeEntity?.AddRayCastTypeListener(this);
        contexts.game.gamePhaseEntity?.AddGamePhaseListener(this);
        // A group link arrives here before a launcher has been chosen, so the members are hooked
        // together.
        if (ActionEntity is null && Entities is { } members)
        {
            HookMembers(members);
        }

        base.AddContextsListeners(contexts);
    }

    /// <summary>
    /// Mirrors AddContextsListeners. Each removal checks that the listener component is still
    /// there, and group members are unhooked even if none is current.
    /// </summary>
    protected override void RemoveContextsListeners(Contexts contexts)
    {
        if (contexts.game.throwerEntity is { } thrower)
        {
            if (thrower.hasThrowerTypeListener)
            {
                thrower.RemoveThrowerTypeListener(this);
            }

            if (thrower.hasGamePowerListener)
            {
                thrower.RemoveGamePowerListener(this);
            }

            if (thrower.hasGameFreezeListener)
            {
                thrower.RemoveGameFreezeListener(this);
            }
        }

        if (contexts.game.rayCastTypeEntity is { hasRayCastTypeListener: true } rayCast)
        {
            rayCast.RemoveRayCastTypeListener(this);
        }

        if (contexts.game.gamePhaseEntity is { hasGamePhaseListener: true } phase)
        {
            phase.RemoveGamePhaseListener(this);
        }

        foreach (var member in Entities ?? [])
        {
            UnhookMember(member);
        }

        base.RemoveContextsListeners(contexts);
    }

    /// <summary>A launcher whose last use this throw spent goes at once; the volley still flies as it.</summary>
    private void LetGoOfCurrent(IEntity entity)
    {
        // Another member of the group being destroyed leaves the current launcher alone.
        if (ReferenceEquals(entity, ActionEntity))
        {
            RemoveEntityListeners(entity);
            // Cleared before the fallback, so that SetEntity does not try to take listeners off
            // this entity a second time.
            Entity = null;
            FallBackWhenLanded();
        }
    }

    private void FallBackWhenLanded()
    {
        var game = Contexts?.game;
        // A missing phase counts as landed. Playing puts the switch off, and so does Ready while
        // the launcher is still active; Ready with an inactive launcher switches now.
        var landed = game is not { hasGamePhase: true } || game.gamePhase.value == GamePhase.Ready;
        if (landed && game?.throwerEntity is not { isActive: true })
        {
            SetupAvailableThrower();
        }
        else
        {
            _fallbackPending = true;
        }
    }

    /// <summary>
    /// The level's default launcher, or Linear when there is no level or the button is not linked.
    /// </summary>
    private ThrowerType PreferredThrower() => Contexts?.game is { hasLevel: true } game ? game.level.defaultThrowerType : ThrowerType.Linear;
}
