namespace Pellix.Engine.Entities;

/// <summary>A system list that names what it groups; the name is for the reader and is not kept.</summary>
public class Feature : Systems
{
    public Feature()
    {
    }

    public Feature(string name)
    {
        _ = name;
    }
}
