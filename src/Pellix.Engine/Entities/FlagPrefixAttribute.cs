namespace Pellix.Engine.Entities;

/// <summary>The prefix of a flag's boolean accessor, when "is" reads badly.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false)]
public sealed class FlagPrefixAttribute(string prefix) : Attribute
{
    public string Prefix { get; } = prefix;
}
