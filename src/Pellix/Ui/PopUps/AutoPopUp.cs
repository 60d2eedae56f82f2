/*
 * Shows a line of text for a set time, then fades its node out and destroys it. SetupData writes
 * the text through SetupText, which subclasses override, and starts Lifetime, which ends in
 * AnimateDestroy. Bind has to come first, since the text view is null until then.
 */
using System.Collections;
using Pellix.Engine.Scenes;
using Pellix.Engine.Tweens;
using Pellix.Engine.Widgets;

namespace Pellix.Ui.PopUps;

/// <summary>
/// A short notice that fades out after its time. Once its fade has begun it is dying and is not reused by
/// the next notice.
/// </summary>
[Inject]
public partial class AutoPopUp : Script
{
    public const float FadeSeconds = 0.5f;

    private TextView _descriptionText = null!;

    public bool IsDying { get; private set; }

    public string Description => _descriptionText.Text;

    /// <summary>
    /// Slot for a tween that must not outlive the notice: OnDestroy kills whatever is stored here.
    /// The fade itself is not kept in it.
    /// </summary>
    protected Tween? Animation { get; set; }

    protected TemplateRegistry Instantiator { get; private set; } = null!;

    public void Bind(TextView descriptionText) => _descriptionText = descriptionText;

    public void SetupData(string description, float duration)
    {
        SetupText(description);
        StartRoutine(Lifetime(duration));
    }

    public Tween AnimateFading(float alpha, float duration) => Node.FadeTo(alpha, duration, TweenTime.Real);

    public Tween AnimateDestroy()
    {
        // Set before the fade starts, so a Lifetime that wakes during a fade begun elsewhere does
        // not start a second one.
        IsDying = true;
        var node = Node;
        return AnimateFading(0, FadeSeconds).OnComplete(node.Destroy);
    }

    protected virtual void SetupText(string description) => _descriptionText.Text = description;

    protected override void OnDestroy() => Animation?.Kill();

    private void Setup(TemplateRegistry instantiator) => Instantiator = instantiator;

    private IEnumerator Lifetime(float duration)
    {
        yield return RoutineWait.RealSeconds(duration);
        if (!IsDying)
        {
            AnimateDestroy();
        }
    }
}
