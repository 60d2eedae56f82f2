namespace Pellix.Engine.Tweens;

public enum LoopType
{
    /// <summary>Every loop plays from the start again.</summary>
    Restart,

    /// <summary>Odd loops play backwards.</summary>
    Yoyo,

    /// <summary>Each loop continues from where the last ended. Value tweens only; anything else restarts.</summary>
    Incremental,
}
