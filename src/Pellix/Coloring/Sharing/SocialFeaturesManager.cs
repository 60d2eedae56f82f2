/*
 * Writes a picture to one PNG file, hands that file and a text to the share sheet, and then starts
 * a cooldown kept in the preferences. The constructor reads the reward, the cooldown length and
 * the stored end of the cooldown; after that TimeLeftToShare answers from the field alone.
 * ShareImage writes, opens, records and tracks in that order, and stops if the write or the
 * opening fails. It neither pays ShareReward nor consults TimeLeftToShare, so both stay with the
 * caller.
 */
using Pellix.App.Analytics;
using Pellix.App.Wallet;
using Pellix.Core;
using Pellix.Data.Preferences;
using Pellix.Data.RemoteConfig;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Firebase;
using Pellix.LocalDatabase;
using Pellix.Platform.Settings;
using Pellix.Platform.Storage;
using SkiaSharp;
using Purchase = Pellix.Core.Purchase;

namespace Pellix.Coloring.Sharing;

/// <summary>
/// Shares a picture as a PNG through the share sheet and keeps the cooldown between paid shares, across
/// restarts. Each consumer holds its own instance, which reads the settings once, when it is made.
/// </summary>
public sealed class SocialFeaturesManager : ISocialFeaturesManager
{
    public const string LastShareDateKey = "LastShareDate";
    public const string ShareFileName = "shared_image.png";
    public const string CacheFolderName = "cache";
    public const string ShareEvent = "ShareClick";

    private readonly IPreferences _preferences;
    private readonly IRemoteConfig _remoteConfig;
    private readonly IAnalyticsService _analytics;
    private readonly ILocalDatabase _localDatabase;
    private readonly TimeProvider _clock;
    private readonly IShareSheet _sheet;
    private readonly DataFolder _dataFolder;
    private readonly PlatformSettings _settings;
    private readonly EngineLog _log;
    private int _disabledShareMinutes = 10;
    /// <summary>
    /// End of the cooldown in local time, or null when sharing is free; TimeLeftToShare clears it
    /// once it has passed.
    /// </summary>
    private DateTime? _enabledShareDate;

    public SocialFeaturesManager(
        IPreferences preferences,
        IRemoteConfig remoteConfig,
        IAnalyticsService analytics,
        ILocalDatabase localDatabase,
        SharingPlatform platform)
    {
        (_preferences, _remoteConfig, _analytics, _localDatabase) = (preferences, remoteConfig, analytics, localDatabase);
        (_clock, _sheet, _dataFolder, _settings, _log) = (platform.Clock, platform.Sheet, platform.DataFolder, platform.Settings, platform.Log);
        UpdateShareData();
    }

    public Purchase ShareReward { get; private set; } = new() { Currency = InGameCurrency.Diamond, Price = 20 };

    public TimeSpan? TimeLeftToShare
    {
        get
        {
            if (_enabledShareDate is not { } enabled)
            {
                return null;
            }

            // Under a second past the date still counts as time left (the countdown reads 00:00).
            var remaining = enabled - Now;
            // With the date at 12:10:00, 12:09:30 gives 30 seconds, 12:10:00.5 gives minus half a
            // second, and from 12:10:01 the date is dropped and null returned. The stored
            // preference stays, and a later instance drops it the same way.
            if (remaining.Ticks <= -TimeSpan.TicksPerSecond)
            {
                _enabledShareDate = null;
                return null;
            }

            return remaining;
        }
    }

    /// <summary>The share text without the page's address.</summary>
    public const string SampleText = "Look at the picture I coloured in Tessaroo! \U0001F973\U0001F3A8\U0001F9D1\u200D\U0001F3A8\n\nJoin me: ";

    public string ShareText => SampleText + _settings.Services.SocialPage;

    /// <summary>
    /// The name is fixed, so each share replaces the file of the one before.
    /// </summary>
    public string ShareFilePath => Path.Combine(_dataFolder.Path, CacheFolderName, ShareFileName);

    public bool ShareImage(SKImage image)
    {
        ArgumentNullException.ThrowIfNull(image);
        if (!TryWrite(image) || !TryOpenSheet())
        {
            return false;
        }

        SetNewLastShareDate();
        // Not awaited: the share has already succeeded, and its result does not depend on the
        // database count the event needs.
        TrackShare().Forget();
        return true;
    }

    private DateTime Now => _clock.GetLocalNow().DateTime;

    private void UpdateShareData()
    {
        // Without remote settings the defaults of ShareConfig apply: currency 2, price 20 and 10
        // minutes.
        var config = _remoteConfig.GetClass<ShareConfig>(Parameter.ShareConfig) ?? new ShareConfig();
        ShareReward = config.shareReward.ToCorePurchase();
        _disabledShareMinutes = config.disabledShareMinutes;
        _enabledShareDate = _preferences.GetDate(LastShareDateKey);
    }

    private bool TryWrite(SKImage image)
    {
        try
        {
            // An encode that yields null becomes an IOException, so it ends as a logged false like
            // a failed write; exceptions of other kinds leave the method.
            using var png = image.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("The picture does not encode as PNG.");
            Directory.CreateDirectory(Path.GetDirectoryName(ShareFilePath)!);
            AtomicFile.WriteAllBytes(ShareFilePath, png.ToArray());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The shared picture was not written: {e.Message}");
            return false;
        }
    }

    private bool TryOpenSheet()
    {
        if (_sheet.Open(ShareFilePath, ShareText))
        {
            return true;
        }

        _log.Warning("The share sheet did not open.");
        return false;
    }

    private void SetNewLastShareDate()
    {
        // Despite the key's name, the stored date is when sharing is allowed again: a share at
        // 12:00 with 10 minutes stores 12:10.
        var date = Now.AddMinutes(_disabledShareMinutes);
        _preferences.SetDate(LastShareDateKey, date);
        _enabledShareDate = date;
    }

    private async Task TrackShare()
    {
        var passed = await _localDatabase.GetPassedLevelsNumber();
        _analytics.LogEvent(ShareEvent, new Dictionary<string, object> { ["PassedLevelsNumber"] = passed });
    }
}
