namespace Pellix.Core;

public enum GameActionUseType
{
    /// <summary>Acts at once.</summary>
    Instant = 1,

    /// <summary>Acts on the next throw.</summary>
    Step = 2,
}
