namespace Pellix.Tools.Autoplay;

/// <summary>How the bot picks the direction of its next throw, in degrees (90 is up).</summary>
public interface IAim
{
    /// <summary>The directions to try, best first: a throw whose press lands off the playground is not made.</summary>
    IEnumerable<float> Candidates();
}
