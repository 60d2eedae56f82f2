using Pellix.Engine.Particles;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;

namespace Pellix.Ui.PopUps;

/// <summary>
/// What the reward pop-ups share: their only button answers once, the revealed icon and the button pulse
/// once the reveal ends, and the reveal's tweens and sparks stop with the pop-up.
/// </summary>
public abstract class RewardPopUp : Script
{
    private bool _clicked;
    private Sequence? _imageAnimation;
    private Sequence? _buttonAnimation;

    public Action? OnButtonClickAction { get; set; }

    public bool IsAnimating => Animation is { IsActive: true };

    protected Sequence? Animation { get; set; }

    protected ParticleEffect Particles { get; set; } = null!;

    public void OnButtonClick()
    {
        if (_clicked)
        {
            return;
        }

        _clicked = true;
        Node.Destroy();
        OnButtonClickAction?.Invoke();
    }

    /// <summary>Called when the reveal completes, after the real-time default is back, so the pulses keep the usual clock.</summary>
    protected void StartPulses(Node icon, Node button)
    {
        _imageAnimation = RewardReveal.AnimatePulse(Stage, icon);
        _buttonAnimation = RewardReveal.AnimatePulse(Stage, button);
    }

    protected override void OnDestroy()
    {
        Animation?.Kill();
        _imageAnimation?.Kill();
        _buttonAnimation?.Kill();
        Particles.Stop(clear: true);
    }
}
