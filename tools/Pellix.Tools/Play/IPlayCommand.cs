namespace Pellix.Tools.Play;

/// <summary>One line of a play script, ready to run; it throws to fail the script.</summary>
public interface IPlayCommand
{
    void Run(PlaySession session);
}
