namespace Pellix.Data.RemoteConfig;

/// <summary>One built-in default: its parameter, the kind it is registered as and its text.</summary>
public sealed record RemoteDefault(Parameter Parameter, RemoteDefaultKind Kind, string Text)
{
    public string Key => ParameterKey.GetKey(Parameter);
}
