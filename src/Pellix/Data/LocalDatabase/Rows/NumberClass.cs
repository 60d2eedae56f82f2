namespace Pellix.LocalDatabase;

/// <summary>A query row of one number.</summary>
public sealed class NumberClass
{
    public int Number { get; set; }
}
