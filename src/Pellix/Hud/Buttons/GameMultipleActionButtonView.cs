/*
 * Drives a button that stands either for one ActionEntity or, when that is null, for the array in
 * Entities. Link stores the group, subscribes to its members and redraws; later events make the
 * view work out its state again from the entities through IsUsed, IsBlocked, IsShowTimer and
 * MinExpireDateTime. A press on a group ends the members in use or opens and closes the dialog.
 * When the entity or group goes, OnEntityDestroyed unsubscribes first and redraws last, through
 * ShowGroup.
 */
using Pellix.Core;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Gameplay.Setup;

namespace Pellix.Hud.Buttons;

/// <summary>
/// A numbered power-up button: one power-up, or a group shown as one button (selected, blocked and
/// countdown state taken over the whole group) whose press opens the dialog of its members. Unlike a
/// plain button it stays on screen once its power-ups are gone, empty and refusing presses.
/// </summary>
public sealed class GameMultipleActionButtonView(ActionButtonParts parts, GroupParts group, Func<string, GameActionButtonView> childButton)
    : AbstractMultipleActionButtonView(parts, group), IMultipleView
{
    /// <summary>
    /// Members without an action type compare as Locked, so a group of such members still counts as
    /// one type. An empty or null group does not.
    /// </summary>
    public bool IsSingleActionType => ActionEntity is not null
        || (Entities is { Length: > 0 } members && members.All(e => TypeOf(e) == TypeOf(members[0])));

    /// <summary>
    /// A mixed group reports false even while a member is in use: a used ColorBomb beside an idle
    /// ColorBomb gives true, beside an Earthquake false.
    /// </summary>
    public bool IsUsed => ActionEntity is { } single
        ? single.isUsed
        : Entities is { Length: > 0 } members && IsSingleActionType && members.Any(e => e.isUsed);

    /// <summary>
    /// One free member keeps a group open. A null or empty group counts as blocked, which is the
    /// state an emptied button is given.
    /// </summary>
    public bool IsBlocked => ActionEntity is { } single
        ? IsBlockedEntity(single)
        : Entities is not { Length: > 0 } members || members.All(IsBlockedEntity);

    /// <summary>
    /// A group needs a shown timer on every member and at least one about to expire; a single
    /// entity shows its timer without that second test.
    /// </summary>
    public bool IsShowTimer => ActionEntity is { } single
        ? single.hasTimer && single.timer.isShow
        : Entities is { Length: > 0 } members && members.All(e => e.hasTimer && e.timer.isShow) && members.Any(e => e.timer.isExpireSoon);

    public DateTime MinExpireDateTime
    {
        get
        {
            if (ActionEntity is { } single)
            {
                return single.hasTimer ? single.timer.minExpireDateTime : default;
            }

            // Hidden timers are left out, so shown ones ending at 10:05 and 10:02 give 10:02. The
            // length test matters because Min throws on an empty sequence of dates.
            var shown = Entities?.Where(e => e.hasTimer && e.timer.isShow).Select(e => e.timer.minExpireDateTime).ToArray();
            return shown is { Length: > 0 } ? shown.Min() : default;
        }
    }

    public GameActionType[] ActionTypes => ActionEntity is { } single
        ? [TypeOf(single)]
        : Entities?.Select(TypeOf).ToArray() ?? [];

    /// <summary>
    /// Contexts and Entities are set first because AddContextsListeners subscribes to whatever
    /// Entities holds. The entities are copied into a new array, and one that is not an
    /// ActionEntity makes the cast throw.
    /// </summary>
    public void Link(IEntity[] entities, Contexts contexts)
    {
        Contexts = contexts;
        Entities = [.. entities.Cast<ActionEntity>()];
        AddContextsListeners(contexts);
        LinkChildrenEntities(Entities, contexts);
        ShowGroup();
    }

    public override void PerformAction()
    {
        if (ActionEntity is not null)
        {
            base.PerformAction();
            return;
        }

        if (Entities is not { Length: > 0 } members || IsEffectPending)
        {
            return;
        }

        // For a group of one type the press goes to the members in use and never reaches the
        // dialog. A mixed group falls through to the dialog even when a member is in use.
        if (IsSingleActionType && members.Any(e => e.isUsed))
        {
            foreach (var member in members.Where(e => e.isUsed))
            {
                UseAction(member, false);
            }

            return;
        }

        if (!members.All(IsBlockedEntity))
        {
            SetDialogActive(!IsDialogOpen);
        }
    }

    public override void HandleClick()
    {
        // This notice replaces the base handling, and only for a group with a ColorBomb among its
        // members; a single entity goes to the base class.
        if (!Interactable && ActionEntity is null && Entities is { } members && members.Any(e => TypeOf(e) == GameActionType.ColorBomb))
        {
            PopUpManager.ShowAutoPopUp(Node, BlockedColorBombClickText, NoticeSeconds);
            return;
        }

        base.HandleClick();
    }

    public override void OnUsed(ActionEntity entity) => RefreshUsed(entity);

    public override void OnUsedRemoved(ActionEntity entity) => RefreshUsed(entity);

    /// <summary>
    /// The event's flag speaks for one member only, so the state of the whole group is read again.
    /// </summary>
    public override void OnBlockedButton(ActionEntity entity, bool isBlocked) => OnBlocked(IsBlocked);

    public override void OnTimer(ActionEntity entity, bool isShow, DateTime minExpireDateTime, bool isExpireSoon) =>
        UpdateTimerState(IsShowTimer, MinExpireDateTime);

    public override void OnDestroyed(ActionEntity entity)
    {
        // An entity with no action type also reads as Locked and is ignored here.
        if (TypeOf(entity) == GameActionType.Locked)
        {
            return;
        }

        if (ReferenceEquals(entity, ActionEntity))
        {
            // The view lets go of the entity before destroying it, and the IsEnabled test avoids
            // destroying one that is already disabled.
            OnEntityDestroyed(entity);
            if (entity.IsEnabled)
            {
                entity.Destroy();
            }

            return;
        }

        OnDestroyedChildEntity(entity);
    }

    /// <summary>The power-up or the whole group is gone: the button stays, empty.</summary>
    public override void OnEntityDestroyed(IEntity entity)
    {
        RemoveEntityListeners(entity);
        if (Contexts is { } contexts)
        {
            RemoveContextsListeners(contexts);
        }

        Entity = null;
        ShowGroup();
    }

    /// <summary>
    /// Members without parameters are skipped, so there may be fewer colours than members.
    /// </summary>
    public override Engine.Drawing.Color[] GetDiagramColors() => ActionEntity is not null
        ? base.GetDiagramColors()
        : Entities?.Where(e => e.hasParameters).Select(e => e.parameters.color).ToArray() ?? [];

    protected override void ShowCreated()
    {
        ShowGroup();
        if (ActionEntity is { } single)
        {
            // The uses of a Locked entity are never read; it is shown with zero uses and zero
            // bonus uses.
            var locked = TypeOf(single) == GameActionType.Locked;
            OnUsesNumber(single, locked ? 0 : single.uses.number, locked ? 0 : single.BonusUsesNumber());
        }
    }

    protected override void OnGroupEmptied() => OnEntityDestroyed(null!);

    protected override GameActionButtonView ChildButton(string name) => childButton(name);

    protected override void AddContextsListeners(Contexts contexts)
    {
        if (ActionEntity is null && Entities is { } members)
        {
            foreach (var member in members)
            {
                member.AddUsedListener(this);
                member.AddUsedRemovedListener(this);
                member.AddBlockedButtonListener(this);
                member.AddTimerListener(this);
            }

            HookMembers(members);
        }

        base.AddContextsListeners(contexts);
    }

    protected override void RemoveContextsListeners(Contexts contexts)
    {
        // Unlike the subscribing side, this does not ask whether ActionEntity is null, so it
        // covers whatever Entities still holds.
        foreach (var member in Entities ?? [])
        {
            ActionButtonListeners.Remove(member, this);
            UnhookMember(member);
        }

        base.RemoveContextsListeners(contexts);
    }

    protected override void RemoveEntityListeners(IEntity entity)
    {
        // OnGroupEmptied passes null through OnEntityDestroyed, and this type test keeps that null
        // from the base class.
        if (entity is ActionEntity)
        {
            base.RemoveEntityListeners(entity);
        }
    }

    private void ShowGroup()
    {
        OnUsed(IsUsed);
        OnBlocked(IsBlocked);
        ShowIcon();
        UpdateTimerState(IsShowTimer, MinExpireDateTime);
        if (ActionEntity is null)
        {
            SetBadgeVisibility(false);
            SetPurchaseVisibility(false);
        }
    }

    private void ShowIcon()
    {
        if (Entities is { Length: > 0 } && ActionEntity is null)
        {
            ActionIcon.SetupActionEntities(Entities);
        }
        else if (ActionEntity is { } single)
        {
            OnActionType(TypeOf(single));
        }
        else
        {
            ActionIcon.SetupEmpty();
        }
    }

    private void RefreshUsed(ActionEntity entity)
    {
        // In a group another member may still be in use when this one stops, so only the single
        // case can rely on the entity passed in.
        if (ActionEntity is not null)
        {
            OnUsed(entity.isUsed);
            return;
        }

        OnUsed(IsUsed);
    }

    private static GameActionType TypeOf(ActionEntity entity) => entity.hasActionType ? entity.actionType.actionType : GameActionType.Locked;
}
