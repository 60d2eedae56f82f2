using Pellix.Engine.Tweens;

namespace Pellix.Engine.Widgets;

/// <summary>Text tweens bound to their view's node, so a destroyed view ends them quietly.</summary>
public static class TextTweens
{
    /// <summary>Types <paramref name="end"/> over the shown text; with <paramref name="scrambleDigits"/> the rest rolls as random digits.</summary>
    public static ValueTween<string> TextTo(this TextView view, string end, float duration, bool scrambleDigits = false, TweenTime? time = null)
    {
        var runner = view.Node.Stage?.Tweens ?? throw new InvalidOperationException($"{view.Node.Name} is not on the stage; tween it once it is attached.");
        return runner.Text(() => view.Text, v => view.Text = v, end, duration, scrambleDigits, time).SetTarget(view.Node);
    }
}
