namespace Pellix.App.Localization;

/// <summary>Localized texts by key.</summary>
public interface ILocalization
{
    /// <summary>The key's text, formatted with the arguments; an empty key gives an empty text.</summary>
    Task<string> GetString(string key, params object[] arguments);
}
