namespace Pellix.Tools.Monkey;

/// <summary>What the monkey can do next.</summary>
public enum MonkeyMove
{
    PressButton,
    MashButton,
    ClickPoint,
    Drag,
    Throw,
    AimedThrow,
    Escape,
    Scroll,
    Wait,
    ChangeDay,
    LeaveWindow,
    Relaunch,
}
