using Pellix.Engine.Input;

namespace Pellix.Engine.Widgets;

/// <summary>A widget that takes keys and typed text while it has the focus.</summary>
public interface IKeyboardTarget
{
    void OnFocusChanged(bool focused);

    void OnKey(KeyEvent key);

    void OnText(string text);
}
