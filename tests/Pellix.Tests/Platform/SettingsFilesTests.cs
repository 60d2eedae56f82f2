/*
 * Checks the small files in which settings and preferences live, each test in its own temporary
 * folder. An unreadable file must be renamed aside while the caller gets an empty store or default
 * settings. Stored dates must read back under another culture, and file names must not lead out of
 * the data folder.
 */
using System.Globalization;
using Pellix.Engine.Diagnostics;
using Pellix.Engine.Timing;
using Pellix.Platform.Settings;
using Pellix.Platform.Storage;

namespace Pellix.Tests.Platform;

public sealed class SettingsFilesTests
{
    [Fact]
    public void AnUnreadableKeyValueFileIsSetAsideAndTheStoreStartsEmpty()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(KeyValueFile.FileName), "{ not json");
        var log = new StringWriter();

        // The file is read during construction: by the next line the bad text has been moved aside
        // and the store is empty.
        var store = new KeyValueFile(new DataFolder(temp.Path), new SettledBackgroundWork(), new EngineLog(log));

        Assert.False(store.HasKey("anything"));
        Assert.True(File.Exists(temp.File(KeyValueFile.FileName + ".unreadable-1")));
        Assert.Contains("could not be read", log.ToString(), StringComparison.Ordinal);
        store.SetInt("ok", 1);
        store.Flush();
        // A new store on the same folder reads from disk, which shows that Flush wrote a sound
        // file in place of the bad one.
        Assert.Equal(1, new KeyValueFile(new DataFolder(temp.Path), new SettledBackgroundWork(), new EngineLog(log)).GetInt("ok"));
    }

    [Fact]
    public void AnUnreadableSettingsFileIsSetAsideAndTheDefaultsApply()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File(SettingsFile.FileName), "[1, 2");

        // Load does not throw on the cut-off array; it returns settings equal to a freshly made
        // PlatformSettings.
        var settings = SettingsFile.Load(temp.File(SettingsFile.FileName), new EngineLog(TextWriter.Null));

        Assert.Equal(new PlatformSettings(), settings);
        Assert.True(File.Exists(temp.File(SettingsFile.FileName + ".unreadable-1")));
    }

    [Fact]
    public void StoredDatesSurviveAChangeOfCulture()
    {
        var date = new DateTime(2027, 3, 1, 15, 4, 5, 678);
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var text = StoredDate.ToText(date);
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");

            // The text was written under en-US and is read under de-DE. It keeps whole seconds
            // only, so the 678 milliseconds are taken off the expected date.
            Assert.Equal(date.AddMilliseconds(-678), StoredDate.Parse(text));

            // Texts that older builds wrote in the culture of the day still read while that culture holds.
            Assert.Equal(new DateTime(2027, 3, 1, 15, 4, 5), StoredDate.Parse("01.03.2027 15:04:05"));
            Assert.Null(StoredDate.Parse("not a date"));
        }
        finally
        {
            // The culture belongs to the running thread, so it is restored even when a check
            // fails, or later tests could inherit de-DE.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// One name climbs out with "..", the other is an absolute path, which Path.Combine would take
    /// in place of the folder.
    /// </summary>
    [Theory]
    [InlineData("../outside.db")]
    [InlineData("/etc/passwd")]
    public void DataFolderFilesCannotLeaveTheFolder(string name)
    {
        using var temp = new TempFolder();

        Assert.Throws<ArgumentException>(() => new DataFolder(temp.Path).File(name));
    }
}
