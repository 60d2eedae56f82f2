/*
 * Stands in for a social network with one stored profile and answers its callers synchronously.
 * The constructor loads the profile, but a stored login counts only after Initialize, since that
 * flag is not saved and starts false in each new instance. LogIn and LogOut replace the immutable
 * profile record and then save it, while Query reads it from memory. App events collect in a list
 * that is never written to disk, and invitations go to the engine log.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pellix.Engine.Diagnostics;
using Pellix.Platform.Storage;

namespace Pellix.Platform.Social;

/// <summary>
/// The social network, kept on this machine: a login is a local profile, profile queries answer from it,
/// app events and invitations go to a local log. Nothing leaves the machine.
/// </summary>
public sealed class LocalSocialNetwork
{
    public const string FileName = "profile.json";
    public const string DefaultName = "Player";
    /// <summary>
    /// Query compares the whole text with this constant, so a request for another size is answered
    /// as unknown.
    /// </summary>
    public const string PictureQuery = "me/picture?width=140&height=140";
    public const string NameQuery = "me?fields=name";

    private readonly DataFolder _folder;
    private readonly string _path;
    private readonly EngineLog _log;
    private LocalProfile _profile;

    public LocalSocialNetwork(DataFolder folder, EngineLog log)
    {
        _folder = folder;
        _path = folder.File(FileName);
        _log = log;
        _profile = Load(_path, log);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Both halves are needed: a profile saved as logged in still reads as false here until
    /// Initialize has run.
    /// </summary>
    public bool IsLoggedIn => IsInitialized && _profile.LoggedIn;

    public List<string> AppEvents { get; } = [];

    /// <summary>
    /// The flag is set before the callback, which runs inside this call and can therefore already
    /// rely on IsLoggedIn and Query.
    /// </summary>
    public void Initialize(Action onDone)
    {
        IsInitialized = true;
        onDone();
    }

    public void ActivateApp() => AppEvents.Add("activate");

    /// <summary>
    /// The profile is changed and its save attempted before the callback runs, so the callback sees
    /// the new login state, provided Initialize came first.
    /// </summary>
    public void LogIn(Action onAnswer)
    {
        _profile = _profile with { LoggedIn = true };
        Save();
        onAnswer();
    }

    public void LogOut()
    {
        _profile = _profile with { LoggedIn = false };
        Save();
    }

    /// <summary>Answers a profile query with JSON text, or an error text when there is no user.</summary>
    public (string? Json, string? Error) Query(string query)
    {
        // Exactly one part of the answer is non-null, here and below: the JSON on success, the
        // error text otherwise.
        if (!IsLoggedIn)
        {
            return (null, "No user is logged in");
        }

        return query switch
        {
            NameQuery => (new JsonObject { ["name"] = _profile.Name }.ToJsonString(), null),
            PictureQuery => (new JsonObject { ["picture"] = "avatar" }.ToJsonString(), null),
            _ => (null, $"Unknown query {query}"),
        };
    }

    public void LogAppEvent(string name) => AppEvents.Add(name);

    public void Invite(string message) => _log.Info($"Invitation: {message}");

    /// <summary>
    /// Used for reading only; Save writes with the serializer's defaults, so the property names the
    /// two sides expect must stay in step.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = StoredTable.Strict(JsonSerializerOptions.Default);

    /// <summary>
    /// The profile in memory is already replaced when this runs, so the current run does not depend
    /// on the write.
    /// </summary>
    private void Save() => _folder.TrySave(_path, () => AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_profile)), _log);

    private static LocalProfile Load(string path, EngineLog log)
    {
        try
        {
            // A missing file and one holding the JSON word null both give a signed-out profile
            // under the default name.
            return File.Exists(path) ? JsonSerializer.Deserialize<LocalProfile>(File.ReadAllText(path), JsonOptions) ?? new(false, DefaultName) : new(false, DefaultName);
        }
        catch (Exception e) when (StoredTable.IsUnreadable(e))
        {
            // Setting the file aside first keeps its content from being overwritten by the next
            // login or logout, which saves to the same path.
            var aside = AtomicFile.SetAside(path, "unreadable");
            log.Warning($"The social profile could not be read ({e.Message}); it was kept as {Path.GetFileName(aside)} and the player is signed out.");
            return new(false, DefaultName);
        }
    }
}
