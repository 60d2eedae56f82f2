namespace Pellix.Firebase;

/// <summary>
/// The hosted levels that read and keep the level rules, and the records that were refused: by their key and,
/// when it could be read, their number, so that whoever replaces stored levels can keep those.
/// </summary>
public sealed record HostedLevelList(Core.Level[] Levels, RefusedLevel[] Refused)
{
    /// <summary>True when the stored level stands for a refused record: its uuid is the record's key, or its number the record's number.</summary>
    public bool IsRefused(Core.Level stored) => Refused.Any(r => r.Key == stored.Uuid || r.Number == stored.Number);
}

/// <summary>A hosted level record left out: its key under the levels node, and its number when that much read.</summary>
public sealed record RefusedLevel(string Key, int? Number);
