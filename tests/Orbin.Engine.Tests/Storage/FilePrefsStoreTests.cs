/*
 * Checks that saved preferences survive reopening, damaged files and failed writes, and that the
 * storage folder is chosen well. Each test works in its own temporary folder. The usual pattern is
 * to write a file by hand or through a store, open a second FilePrefsStore on the same path, and
 * read back values, repairs, log lines and the files left on disk. A clean open leaves a last-good
 * copy, so tests that need one open the store once before they damage the file. Log, Clock and
 * GameStorage are static, so their state is shared beyond a single store.
 */
using System.Globalization;

namespace Orbin.Engine.Tests.Storage;

public sealed class FilePrefsStoreTests : IDisposable
{
    /// <summary>
    /// Made anew for each test, since xUnit creates an instance per test. Dispose removes it with
    /// whatever the test left inside.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;

    /// <summary>
    /// Built only for what its constructor does; the host itself is dropped and never stepped.
    /// </summary>
    public FilePrefsStoreTests() => _ = new HeadlessHost();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PrefsPath => Path.Combine(folder, "prefs.json");

    /// <summary>Writes the temporary file only up to a given byte, then fails as a full disk or a crash would.</summary>
    private sealed class BreakingStore(string path) : FilePrefsStore(path)
    {
        /// <summary>
        /// Negative means that writes succeed. A limit at or above the length of the data also lets
        /// the whole write through, so a test must choose one smaller than its file.
        /// </summary>
        public int BreakAfterBytes { get; set; } = -1;

        protected override void WriteTempFile(string path, ReadOnlySpan<byte> bytes)
        {
            if (BreakAfterBytes < 0 || BreakAfterBytes >= bytes.Length)
            {
                base.WriteTempFile(path, bytes);
                return;
            }
            // The cut-off part really reaches the disk before the exception, so the store has a
            // damaged temporary file to deal with. With 0 the file is empty.
            base.WriteTempFile(path, bytes[..BreakAfterBytes]);
            throw new IOException("No space left on device");
        }
    }

    [Fact]
    public void Values_of_every_kind_survive_a_reopen()
    {
        var store = new FilePrefsStore(PrefsPath);
        store.SetInt("obbubbles_coins", 250);
        store.SetFloat("ob_volume", 0.75f);
        // JSON has no number for infinity or NaN, so these two need another written form that
        // still reads back as a float.
        store.SetFloat("odd", float.PositiveInfinity);
        store.SetFloat("none", float.NaN);
        store.SetString("lifeinc_startTick", "2026-12-23 04:00:00 \"quoted\" ü");
        // The extra 1234567 ticks are 0.1234567 s. They use all seven decimals of the "O" format,
        // so any loss of precision would show in the text.
        var seen = new DateTime(2026, 12, 23, 4, 5, 6, DateTimeKind.Local).AddTicks(1234567);
        store.SetMoment("lastseen", seen);
        Assert.Equal(seen.ToString("O", CultureInfo.InvariantCulture), store.GetString("lastseen"));
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        var reopened = new FilePrefsStore(PrefsPath);

        Assert.Equal(250, reopened.GetInt("obbubbles_coins"));
        Assert.Equal(0.75f, reopened.GetFloat("ob_volume"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("odd"));
        Assert.True(float.IsNaN(reopened.GetFloat("none")));
        Assert.Equal("2026-12-23 04:00:00 \"quoted\" ü", reopened.GetString("lifeinc_startTick"));
        // A moment is text in the file, in its round-trip form.
        Assert.Equal(seen.ToString("O", CultureInfo.InvariantCulture), reopened.GetString("lastseen"));
        Assert.Equal(PrefKind.String, reopened.Values["lastseen"].Kind);
        Assert.False(reopened.HasKey("gone"));
        // 0.75 must come back as a float and not just as some number, since the kind is part of
        // what is stored.
        Assert.Equal(PrefKind.Float, reopened.Values["ob_volume"].Kind);
        Assert.Empty(reopened.Repairs);
        // The file that read cleanly is kept beside it as the last good copy, and nothing else is left.
        Assert.Equal(["prefs.json", "prefs.json.last-good"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal(File.ReadAllText(PrefsPath), File.ReadAllText(reopened.LastGoodPath));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"obbubbles_coins\": 12")]  // cut off
    [InlineData("\u0000\u0000\u0000")]                      // zeroed by a crash
    [InlineData("[1, 2, 3]")]                              // not a store
    [InlineData("null")]
    public void A_broken_file_is_set_aside_reported_once_and_replaced_by_an_empty_store(string content)
    {
        File.WriteAllText(PrefsPath, content);
        // A fixed clock makes the time in the name of the set-aside file predictable:
        // 20261223-040506.
        Clock.Source = new FakeClock(new DateTime(2026, 12, 23, 4, 5, 6));

        var store = new FilePrefsStore(PrefsPath);

        // No store has read this path cleanly before, so there is no last-good copy to fall back
        // on and the result is empty.
        Assert.Empty(store.Values);
        Assert.Single(store.Repairs);
        var aside = Path.Combine(folder, "prefs.json.corrupt-20261223-040506");
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file was moved, not copied. The path stays free until the first change
        // writes a new file.
        Assert.False(File.Exists(PrefsPath));
        Assert.Single(Log.Recent, l => l.StartsWith("[error]") && l.Contains(aside));

        store.SetInt("obbubbles_coins", 5);
        Assert.Equal(5, new FilePrefsStore(PrefsPath).GetInt("obbubbles_coins"));
    }

    /// <summary>
    /// Values are grouped by kind, so the section decides which type a key must have. The
    /// replacement cases below search this text literally, so each search text must occur in it
    /// exactly once.
    /// </summary>
    private const string Saved = """{ "ints": { "obbubbles_life": 3, "obbubbles_coins": 740, "obbubbles_toppassedlevel": 11 }, "strings": { "ob_soundon": "1" } }""";

    // (case, value replaced in the saved file, what replaces it, the key that cannot be read)
    public static TheoryData<string, string, string, string> OneBadValue => new()
    {
        { "lives as text", "\"obbubbles_life\": 3", "\"obbubbles_life\": \"3\"", "obbubbles_life" },
        { "coins as a fraction", "740", "740.5", "obbubbles_coins" },
        { "coins past a whole number", "740", "99999999999", "obbubbles_coins" },
        { "level as a list", "11", "[11]", "obbubbles_toppassedlevel" },
        { "text as a number", "\"1\"", "1", "ob_soundon" },
    };

    [Theory]
    [MemberData(nameof(OneBadValue))]
    public void One_bad_value_is_taken_from_the_last_good_copy_and_the_rest_is_kept(string _, string find, string replace, string broken)
    {
        File.WriteAllText(PrefsPath, Saved);
        Assert.Empty(new FilePrefsStore(PrefsPath).Repairs); // a clean start keeps the last good copy
        File.WriteAllText(PrefsPath, Saved.Replace(find, replace));
        // Cleared so that the single error expected below can only come from the next open.
        Log.ClearRecent();

        var store = new FilePrefsStore(PrefsPath);

        Assert.Equal(3, store.GetInt("obbubbles_life"));
        Assert.Equal(740, store.GetInt("obbubbles_coins"));
        Assert.Equal(11, store.GetInt("obbubbles_toppassedlevel"));
        Assert.Equal("1", store.GetString("ob_soundon"));
        // Assert.Single returns the one repair it found, which must name the damaged key.
        Assert.Contains(broken, Assert.Single(store.Repairs));
        Assert.Single(Log.Recent, l => l.StartsWith("[error]") && l.Contains(broken) && l.Contains("1 values taken from the last good copy"));
        // The file is healed at once: the next start reads it cleanly and has nothing to tell.
        Assert.Empty(new FilePrefsStore(PrefsPath).Repairs);
    }

    [Fact]
    public void Without_a_last_good_copy_only_the_bad_value_is_lost()
    {
        // Written already damaged and never opened before, so no last-good copy exists.
        File.WriteAllText(PrefsPath, Saved.Replace("\"obbubbles_life\": 3", "\"obbubbles_life\": \"3\""));

        var store = new FilePrefsStore(PrefsPath);

        Assert.False(store.HasKey("obbubbles_life"));
        Assert.Equal(740, store.GetInt("obbubbles_coins"));
        Assert.Single(store.Repairs);
        // The damaged file is set aside even though most of it could be read.
        Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void A_file_that_is_no_store_at_all_falls_back_to_the_last_good_copy()
    {
        File.WriteAllText(PrefsPath, Saved);
        // Opened only to create the last-good copy.
        _ = new FilePrefsStore(PrefsPath);
        File.WriteAllText(PrefsPath, "\u0000\u0000\u0000");

        var store = new FilePrefsStore(PrefsPath);

        Assert.Equal(740, store.GetInt("obbubbles_coins"));
        Assert.Single(store.Repairs);
        // A second open shows that the recovered values were written back to the main file, not
        // just held in memory.
        Assert.Equal(740, new FilePrefsStore(PrefsPath).GetInt("obbubbles_coins"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_write_broken_midway_loses_nothing_stored_before(int bytesWritten)
    {
        var store = new BreakingStore(PrefsPath);
        // Each Set saves at once, so 100 is on disk before the writes start to fail.
        store.SetInt("obbubbles_coins", 100);
        store.SetString("ob_soundon", "1");

        store.BreakAfterBytes = bytesWritten;
        store.SetInt("obbubbles_coins", 40);
        store.SetInt("obbubbles_lifes", 3);

        Assert.Equal(40, store.GetInt("obbubbles_coins")); // the running game keeps the new value
        var onDisk = new FilePrefsStore(PrefsPath);
        Assert.Equal(100, onDisk.GetInt("obbubbles_coins"));
        Assert.Equal("1", onDisk.GetString("ob_soundon"));
        // Two saves failed, but the failure is logged once, not for each change.
        Assert.Single(Log.Recent, l => l.StartsWith("[error]") && l.Contains("could not be saved"));
        Assert.DoesNotContain(Directory.GetFiles(folder), f => f.EndsWith(".tmp"));

        store.BreakAfterBytes = -1;
        store.SetInt("obbubbles_coins", 41);
        var recovered = new FilePrefsStore(PrefsPath);
        Assert.Equal(41, recovered.GetInt("obbubbles_coins"));
        // This key was set while saving failed. It reaches the disk with the next good save,
        // because a save writes the whole store and not just the changed key.
        Assert.Equal(3, recovered.GetInt("obbubbles_lifes"));
    }

    [Fact]
    public void A_folder_removed_while_the_game_runs_is_made_again_by_the_next_change()
    {
        var nested = Path.Combine(folder, "orbin", "prefs.json");
        var store = new FilePrefsStore(nested);
        store.SetInt("obbubbles_coins", 1);
        // The store object stays in use while its folder disappears, so the next save has to
        // create the folder again.
        Directory.Delete(Path.GetDirectoryName(nested)!, recursive: true);

        store.SetInt("obbubbles_coins", 2);

        Assert.Equal(2, new FilePrefsStore(nested).GetInt("obbubbles_coins"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored()
    {
        new FilePrefsStore(PrefsPath).SetInt("obbubbles_coins", 7);
        File.WriteAllText(PrefsPath + ".tmp", "{ \"ints\": { \"obbubbles_co");

        var store = new FilePrefsStore(PrefsPath);

        Assert.Equal(7, store.GetInt("obbubbles_coins"));
        // The leftover is deleted when the store opens, and without an error, as the main file was
        // never touched.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Storage_folder_follows_xdg_data_home_when_it_is_absolute()
    {
        // The variable belongs to the whole process, so it is put back in the finally block even
        // when an assertion fails.
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
            Assert.Equal(Path.Combine(folder, "orbin"), GameStorage.DefaultFolder());
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/dir");
            Assert.DoesNotContain("relative", GameStorage.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old);
        }
    }

    // (XDG_DATA_HOME, home folder, where the data goes: under the test folder, or the temporary one)
    [Theory]
    [InlineData("{0}", "", "{0}/orbin")]
    [InlineData("relative/dir", "{0}", "{0}/.local/share/orbin")]
    [InlineData(null, "{0}", "{0}/.local/share/orbin")]
    [InlineData(null, "", "temp")]
    [InlineData(null, null, "temp")]
    [InlineData("", "relative", "temp")]
    [InlineData(null, "/nonexistent-home-of-nobody", "temp")]
    public void Saves_never_go_beside_the_caller_but_to_a_temporary_folder_with_a_warning(string? xdg, string? home, string expected)
    {
        // Attribute arguments must be constants, so "{0}" stands for the test folder and is filled
        // in here. Passing linux: true makes the outcome independent of the system running the
        // test.
        var chosen = GameStorage.ChooseFolder(xdg?.Replace("{0}", folder), home?.Replace("{0}", folder), linux: true, out var warning);

        Assert.True(Path.IsPathRooted(chosen));
        if (expected == "temp")
        {
            Assert.StartsWith(Path.GetTempPath(), chosen);
            Assert.Contains("No usable home folder", warning);
        }
        else
        {
            Assert.Equal(expected.Replace("{0}", folder), chosen);
            Assert.Null(warning);
        }
    }

    [Fact]
    public void Opening_storage_puts_the_log_next_to_the_prefs()
    {
        GameStorage.Folder = folder;
        try
        {
            GameStorage.Open();
            Prefs.SetInt("obbubbles_coins", 9);
            Log.Info("opened");
            // Closed first so that the line is on disk and the file can be read.
            Log.CloseFile();

            Assert.Contains("opened", File.ReadAllText(Path.Combine(folder, "orbin.log")));
            Assert.Equal(9, new FilePrefsStore(PrefsPath).GetInt("obbubbles_coins"));
        }
        finally
        {
            // The folder is static and would otherwise point later tests at a deleted directory.
            // Closing the log again covers a test that failed before the first close.
            GameStorage.Folder = null;
            Log.CloseFile();
        }
    }
}
