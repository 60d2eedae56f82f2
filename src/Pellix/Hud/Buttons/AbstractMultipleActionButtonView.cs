/*
 * Runs a HUD button that stands for several power-ups and shows them as child buttons in a dialog.
 * A subclass fills Entities, hooks the members and links the children; Entities and the separators
 * must follow the same order, because one index is used for both. When a member goes,
 * OnDestroyedChildEntity drops its separator, hooks and child, and tells the subclass once the
 * group is empty. Opening the dialog asks for a paused game, and the game state coming back
 * through OnGameState stops the blinking or closes the dialog.
 */
using System.Collections;
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Hud.Buttons;

/// <summary>
/// The parts a grouped button adds: a dialog above it with one button per power-up and thin separators
/// between them, pausing the game while open, and the blinking hint for new power-ups.
/// </summary>
public sealed record GroupParts(Node Dialog, Node ButtonsContainer, Node MultipleElementsIcon, Node Hand, Node BlinkImage, Func<Node> Separator);

/// <summary>
/// The base of buttons that hold several power-ups. Members leave the group when their power-up is
/// flagged spent or removed outright, whichever comes first, so the group never reads a gone entity.
/// </summary>
public abstract class AbstractMultipleActionButtonView(ActionButtonParts parts, GroupParts group) : GameActionButtonView(parts), IGameStateListener
{
    private readonly List<Node> _separators = [];
    private readonly List<GameActionButtonView> _children = [];
    private Tween? _blinkingAnimation;

    public ActionEntity[]? Entities { get; protected set; }

    public bool IsDialogOpen => group.Dialog.ActiveSelf;

    public Node DialogNode => group.Dialog;

    public IReadOnlyList<GameActionButtonView> Children => _children;

    public int SeparatorCount => _separators.Count;

    public bool IsBlinking => _blinkingAnimation is { IsActive: true };

    protected GroupParts Group => group;

    /// <summary>
    /// A directly linked power-up decides alone; otherwise the longest duration among the members
    /// wins, so 2, 5 and 3 give 5. An empty or missing group gives 0, which StartBlinkingAnimation
    /// ignores.
    /// </summary>
    public int GetBlinkingDuration()
    {
        if (ActionEntity is { hasActionType: true } single)
        {
            return single.actionType.initialBlinkAnimationDuration;
        }

        var members = Entities?.Where(e => e.hasActionType).ToArray();
        return members is { Length: > 0 } ? members.Max(e => e.actionType.initialBlinkAnimationDuration) : 0;
    }

    public void StartBlinkingAnimation(int duration)
    {
        if (duration <= 0 || !IsAlive || Contexts?.game is not { hasGamePhase: true } game || game.gamePhase.value != GamePhase.Ready)
        {
            return;
        }

        group.Hand.SetActive(true);
        // An earlier blink is killed first, so two tweens never drive the same image and its
        // completion cannot end the new one.
        _blinkingAnimation?.Kill();
        // The tween gets twice the duration, so 3 becomes 6. Its completion runs
        // StopBlinkingAnimation, which also hides the hand.
        _blinkingAnimation = HudTweens.AnimateBlinkingImage(Node, group.BlinkImage, 2 * duration).OnComplete(StopBlinkingAnimation);
    }

    public void StopBlinkingAnimation()
    {
        // The tween's completion or a state change can arrive after the button is gone, when its
        // nodes must not be touched.
        if (!IsAlive)
        {
            return;
        }

        group.Hand.SetActive(false);
        _blinkingAnimation?.Kill();
        _blinkingAnimation = null;
    }

    public virtual void OnGameState(GameEntity entity, GameState value)
    {
        // Every state other than Paused closes the dialog, so it cannot stay open over a running
        // game.
        if (value == GameState.Paused)
        {
            StopBlinkingAnimation();
        }
        else
        {
            group.Dialog.SetActive(false);
        }
    }

    public void SetDialogActive(bool isActive)
    {
        // Hiding comes before the activation, so that this call cannot close the dialog being
        // opened.
        Hud.HideDialogs();
        group.Dialog.SetActive(isActive);
        Hud.ReplaceGameStateOnNextFrame(isActive ? GameState.Paused : GameState.Resumed);
    }

    /// <summary>
    /// Appends to the children and separators without clearing earlier ones, and leaves setting
    /// Entities and hooking the members to the caller.
    /// </summary>
    public void LinkChildrenEntities(ActionEntity[] entities, Contexts contexts)
    {
        for (var i = 0; i < entities.Length; i++)
        {
            var child = ChildButton($"Action{i}");
            group.ButtonsContainer.Add(child.Node);
            // Separators stand only between buttons: three entities get two, and separator i
            // follows child i.
            if (i < entities.Length - 1)
            {
                var separator = group.Separator();
                group.ButtonsContainer.Add(separator);
                separator.LocalScale = System.Numerics.Vector2.One;
                _separators.Add(separator);
            }

            child.MenuController = MenuController;
            child.Link(entities[i], contexts);
            child.animator = animator;
            _children.Add(child);
        }

        group.MultipleElementsIcon.SetActive(entities.Length > 0);
        if (IsActiveAndEnabled)
        {
            StartRoutine(UpdateChildrenSizeOnNextFrame());
        }
    }

    /// <summary>Removes a member whose power-up ended, with the separator that kept it apart.</summary>
    public void OnDestroyedChildEntity(IEntity entity)
    {
        if (Entities is not { Length: > 0 } members)
        {
            return;
        }

        // A member can be reported twice, once as spent and once as removed. The second time it is
        // no longer in the array, so the index is -1 and nothing happens.
        var index = Array.IndexOf(members, entity as ActionEntity);
        if (index < 0)
        {
            return;
        }

        // The separator goes while the index still matches the old member order; Entities is then
        // replaced by a shorter array.
        RemoveUnusedSeparators([index]);
        UnhookMember(members[index]);
        Entities = [.. members.Where((_, i) => i != index)];
        // Children that are dead or have lost their entity are swept out too, so the later sizing
        // does not count them.
        _children.RemoveAll(c => !c.IsAlive || ReferenceEquals(c.Entity, entity) || c.Entity is null);
        if (Entities.Length == 0)
        {
            group.Dialog.SetActive(false);
            Hud.UpdateGameState();

            OnGroupEmptied();
        }

        group.MultipleElementsIcon.SetActive(Entities.Length > 1);
    }

    /// <summary>
    /// For each member index, the separator next to it: the one before the last member, else the one
    /// after. Each index is read before anything is removed.
    /// </summary>
    public void RemoveUnusedSeparators(int[] indexes)
    {
        var chosen = new List<int>();
        foreach (var k in indexes)
        {
            if (k < 0)
            {
                continue;
            }

            // With three members there are two separators: member 2 equals the count and takes
            // separator 1, while members 0 and 1 take their own index. A sole member has none, so
            // nothing is chosen.
            if (k > 0 && k == _separators.Count && !chosen.Contains(k - 1))
            {
                chosen.Add(k - 1);
            }
            else if (k < _separators.Count && !chosen.Contains(k))
            {
                chosen.Add(k);
            }
        }

        // Removing from the highest index down keeps the remaining chosen indexes valid.
        foreach (var index in chosen.OrderDescending())
        {
            var separator = _separators[index];
            _separators.RemoveAt(index);
            separator.Destroy();
        }
    }

    /// <summary>
    /// Called when Entities is already empty and the dialog hidden. OnDestroyedChildEntity still
    /// sets the group's icon afterwards.
    /// </summary>
    protected abstract void OnGroupEmptied();

    protected abstract GameActionButtonView ChildButton(string name);

    /// <summary>
    /// Each member is watched in two ways, so both a spent flag and an outright removal are
    /// noticed. UnhookMember must undo both.
    /// </summary>
    protected void HookMembers(ActionEntity[] members)
    {
        foreach (var member in members)
        {
            member.AddActionDestroyedListener(this);
            member.OnDestroyEntity += HandleMemberGone;
        }
    }

    protected void UnhookMember(ActionEntity member)
    {
        // An entity that is going away may already have lost its listener component, so it is
        // checked before the removal.
        if (member.hasActionDestroyedListener)
        {
            member.RemoveActionDestroyedListener(this);
        }

        member.OnDestroyEntity -= HandleMemberGone;
    }

    protected override void AddContextsListeners(Contexts contexts)
    {
        contexts.game.gameStateEntity?.AddGameStateListener(this);
        base.AddContextsListeners(contexts);
    }

    protected override void RemoveContextsListeners(Contexts contexts)
    {
        if (contexts.game.gameStateEntity is { hasGameStateListener: true } state)
        {
            state.RemoveGameStateListener(this);
        }

        base.RemoveContextsListeners(contexts);
    }

    protected override void OnDestroy()
    {
        _blinkingAnimation?.Kill();
        // Members can outlive the button, so they are unhooked here; otherwise they would keep
        // calling a destroyed view.
        foreach (var member in Entities ?? [])
        {
            UnhookMember(member);
        }

        base.OnDestroy();
    }

    private void HandleMemberGone(IEntity entity) => OnDestroyedChildEntity(entity);

    private IEnumerator UpdateChildrenSizeOnNextFrame()
    {
        yield return null;
        // Children may have died during the frame just waited, so the living ones are counted now.
        var children = _children.Where(c => c.IsAlive).ToList();
        if (children.Count == 0)
        {
            yield break;
        }

        var own = Node.RequireComponent<Widget>().Size;
        var canvasWidth = Node.GetComponentInParent<UiCanvas>()?.Node.GetComponent<Widget>()?.Size.X ?? 540f;
        var width = own.X;
        var height = own.Y;
        // Shrinks the children when they would not fit side by side. With a canvas of 540, a
        // parent at 0 and eight children of 80 by 80, 640 exceeds 540, so each width is (540 -
        // 270) / 8 = 33.75 and the height scales to 33.75 as well.
        if (canvasWidth < own.X * children.Count)
        {
            var parentX = Node.Parent?.GetComponent<Widget>()?.Position.X ?? 0;
            width = (canvasWidth - (0.5f * (canvasWidth - parentX))) / children.Count;
            height = own.Y * width / own.X;
        }

        // The extra 16 applies whether or not the buttons shrank; in the example children become
        // 49.75 high and separators 29.75.
        height += 16;
        foreach (var child in children)
        {
            child.Node.RequireComponent<Widget>().SizeDelta = new System.Numerics.Vector2(width, height);
        }

        foreach (var separator in _separators)
        {
            separator.RequireComponent<Widget>().SizeDelta = new System.Numerics.Vector2(2, height - 20);
        }
    }
}
