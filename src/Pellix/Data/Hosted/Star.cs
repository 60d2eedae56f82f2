namespace Pellix.Firebase;

/// <summary>A star of a level: the score that reaches it and the diamonds it puts in the piggy bank.</summary>
public sealed class Star
{
    public int score;
    public int piggyBank;
}
