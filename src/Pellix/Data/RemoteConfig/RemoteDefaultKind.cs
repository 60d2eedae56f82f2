namespace Pellix.Data.RemoteConfig;

/// <summary>How a built-in default is held: whole and decimal numbers, flags, or text.</summary>
public enum RemoteDefaultKind
{
    Whole,
    Decimal,
    Flag,
    Text,
}
