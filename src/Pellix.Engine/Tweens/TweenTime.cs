namespace Pellix.Engine.Tweens;

/// <summary>The clock a tween runs on, fixed when it is created.</summary>
public enum TweenTime
{
    /// <summary>Scaled game time: stops while the game is paused.</summary>
    Game,

    /// <summary>Unscaled real time: pop-ups and menus keep moving during a pause.</summary>
    Real,
}
