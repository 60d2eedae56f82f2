/*
 * Times a lull in play and offers to end the volley: the Playing phase starts a five-second wait,
 * each life point change on a box starts it afresh, and a wait that runs out shows the blinking
 * button. Any other phase ends the wait and hides the button. Observe has to run first, as it
 * hooks up the phase and box events that drive all this; OnDestroy unhooks them. DestroyBalls does
 * the recall by setting flags on the thrower and ball entities.
 */
using Pellix.Ecs;
using Pellix.Engine.Entities;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Gameplay.Setup;
using EngineButton = Pellix.Engine.Widgets.Button;

namespace Pellix.Hud.Buttons;

/// <summary>
/// The recall button: it comes up, blinking, once no box has lost life points for a while of play, and
/// a press takes every flying ball off the field, which ends the volley.
/// </summary>
public sealed class DestroyBallsButtonView(Node viewButton, EngineButton button, Node blinkImage) : Script, IObserver, IGamePhaseListener
{
    public const float QuietSeconds = 5f;

    /// <summary>
    /// Holds the quiet wait first and the blink after it, so one Kill ends whichever is running.
    /// </summary>
    private Tween? _buttonAnimation;
    private Tween? _viewAnimation;
    private Contexts? _contexts;
    private IGroup<BlockEntity>? _blockGroup;

    public SpeedUpButtonView? speedUpButtonView { get; set; }

    public bool IsImageViewActive => viewButton.ActiveSelf && viewButton.Alpha > 0;

    public void Observe(Contexts contexts)
    {
        _contexts = contexts;
        _blockGroup = contexts.block.GetGroup(BlockMatcher.AllOf(BlockMatcher.Box, BlockMatcher.Lifepoints));
        // With no phase entity at this moment no listener is added, and phase changes then start
        // no wait.
        contexts.game.gamePhaseEntity?.AddGamePhaseListener(this);
        _blockGroup.OnEntityUpdated += OnBoxUpdated;
    }

    public void OnGamePhase(GameEntity entity, GamePhase value, EndGameType? endGameType, bool isMove)
    {
        if (!IsAlive)
        {
            return;
        }

        if (value == GamePhase.Playing)
        {
            StartAnimations(QuietSeconds);
        }
        else
        {
            StopAnimations();
        }
    }

    public void DestroyBalls()
    {
        StopAnimations();
        if (_contexts is not { } contexts)
        {
            return;
        }

        if (contexts.game.throwerEntity is { } thrower)
        {
            thrower.isActive = false;
        }

        foreach (var ball in contexts.ball.GetEntities())
        {
            if (!ball.isDestroyed)
            {
                ball.isDestroyed = true;
            }
        }
    }

    public void StopAnimations()
    {
        _buttonAnimation?.Kill();
        _viewAnimation?.Kill();
        _buttonAnimation = _viewAnimation = null;
        SetViewVisibility(false);
    }

    protected override void Start() => SetViewVisibility(false);

    protected override void OnDestroy()
    {
        // The tweens are killed directly, since StopAnimations would also write to the view and
        // the button during teardown.
        _buttonAnimation?.Kill();
        _viewAnimation?.Kill();
        if (_contexts?.game.gamePhaseEntity is { hasGamePhaseListener: true } phase)
        {
            phase.RemoveGamePhaseListener(this);
        }

        if (_blockGroup is not null)
        {
            _blockGroup.OnEntityUpdated -= OnBoxUpdated;
        }
    }

    private void OnBoxUpdated(IGroup<BlockEntity> group, BlockEntity entity, int index, IComponent previous, IComponent current)
    {
        // A change to another component of a box is no hit, so it does not put the button off.
        if (IsAlive && Node.ActiveInHierarchy && entity.isBox && current is LifepointsComponent)
        {
            StartAnimations(QuietSeconds);
        }
    }

    // The wait runs in game time: it stops while paused and hurries when the game is sped up.
    private void StartAnimations(float delay)
    {
        // Stopping first drops the earlier wait and hides a button already on show: a hit 4
        // seconds into the wait moves the button to 9 seconds.
        StopAnimations();
        _buttonAnimation = Stage.Tweens.Sequence(TweenTime.Game).AppendInterval(delay).AppendCallback(ShowBlinking).SetTarget(this);
    }

    private void ShowBlinking()
    {
        SetViewVisibility(true);
        _viewAnimation = HudTweens.AnimateFade(viewButton);
        // This runs as the last step of the wait held in the same field, so overwriting that tween
        // loses nothing still to play.
        _buttonAnimation = HudTweens.AnimateBlinkingImage(button.Node, blinkImage, -1);
    }

    private void SetViewVisibility(bool visible)
    {
        // Showing this button puts the speed-up button away; hiding it leaves the other as it is.
        if (visible && speedUpButtonView is { IsImageViewActive: true } speedUp)
        {
            speedUp.StopAnimations();
        }

        viewButton.SetActive(visible);
        viewButton.Alpha = visible ? 1 : 0;
        button.Interactable = visible;
    }
}
