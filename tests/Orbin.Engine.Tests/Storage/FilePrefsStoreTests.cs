
namespace Orbin.Engine.Tests.Storage;

public sealed class FilePrefsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("prefs-test-").FullName;

    public FilePrefsStoreTests() => _ = new HeadlessHost();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PrefsPath => Path.Combine(folder, "prefs.json");

    /// <summary>Writes the temporary file only up to a given byte, then fails as a full disk or a crash would.</summary>
    private sealed class BreakingStore(string path) : FilePrefsStore(path)
    {
        public int BreakAfterBytes { get; set; } = -1;

        protected override Stream OpenTempFile(string path)
        {
            var inner = base.OpenTempFile(path);
            return BreakAfterBytes < 0 ? inner : new BreakingStream(inner, BreakAfterBytes);
        }
    }

    private sealed class BreakingStream(Stream inner, int limit) : Stream
    {
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var room = Math.Max(0, limit - (int)inner.Position);
            inner.Write(buffer[..Math.Min(room, buffer.Length)]);
            inner.Flush();
            if (buffer.Length > room) throw new IOException("No space left on device");
        }

        protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Fact]
    public void Values_of_every_kind_survive_a_reopen()
    {
        var store = new FilePrefsStore(PrefsPath);
        store.SetInt("obbubbles_coins", 250);
        store.SetFloat("ob_volume", 0.75f);
        store.SetFloat("odd", float.PositiveInfinity);
        store.SetString("lifeinc_startTick", "2026-12-23 04:00:00 \"quoted\" ü");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        var reopened = new FilePrefsStore(PrefsPath);

        Assert.Equal(250, reopened.GetInt("obbubbles_coins"));
        Assert.Equal(0.75f, reopened.GetFloat("ob_volume"));
        Assert.Equal(float.PositiveInfinity, reopened.GetFloat("odd"));
        Assert.Equal("2026-12-23 04:00:00 \"quoted\" ü", reopened.GetString("lifeinc_startTick"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(PrefKind.Float, reopened.Values["ob_volume"].Kind);
        Assert.Single(Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"obbubbles_coins\": 12")]  // cut off
    [InlineData("\u0000\u0000\u0000")]                      // zeroed by a crash
    [InlineData("[1, 2, 3]")]                              // not a store
    [InlineData("{ \"ints\": { \"coins\": \"many\" } }")]  // wrong kind
    [InlineData("null")]
    public void A_broken_file_is_set_aside_reported_once_and_replaced_by_an_empty_store(string content)
    {
        File.WriteAllText(PrefsPath, content);
        Clock.Source = new FakeClock(new DateTime(2026, 12, 23, 4, 5, 6));

        var store = new FilePrefsStore(PrefsPath);

        Assert.Empty(store.Values);
        var aside = Path.Combine(folder, "prefs.json.corrupt-20261223-040506");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PrefsPath));
        Assert.Single(Log.Recent, l => l.StartsWith("[error]") && l.Contains(aside));

        store.SetInt("obbubbles_coins", 5);
        Assert.Equal(5, new FilePrefsStore(PrefsPath).GetInt("obbubbles_coins"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_write_broken_midway_loses_nothing_stored_before(int bytesWritten)
    {
        var store = new BreakingStore(PrefsPath);
        store.SetInt("obbubbles_coins", 100);
        store.SetString("ob_soundon", "1");

        store.BreakAfterBytes = bytesWritten;
        store.SetInt("obbubbles_coins", 40);
        store.SetInt("obbubbles_lifes", 3);

        Assert.Equal(40, store.GetInt("obbubbles_coins")); // the running game keeps the new value
        var onDisk = new FilePrefsStore(PrefsPath);
        Assert.Equal(100, onDisk.GetInt("obbubbles_coins"));
        Assert.Equal("1", onDisk.GetString("ob_soundon"));
        Assert.Single(Log.Recent, l => l.StartsWith("[error]") && l.Contains("could not be saved"));
        Assert.Single(Directory.GetFiles(folder));

        store.BreakAfterBytes = -1;
        store.SetInt("obbubbles_coins", 41);
        var recovered = new FilePrefsStore(PrefsPath);
        Assert.Equal(41, recovered.GetInt("obbubbles_coins"));
        Assert.Equal(3, recovered.GetInt("obbubbles_lifes"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored()
    {
        new FilePrefsStore(PrefsPath).SetInt("obbubbles_coins", 7);
        File.WriteAllText(PrefsPath + ".tmp", "{ \"ints\": { \"obbubbles_co");

        var store = new FilePrefsStore(PrefsPath);

        Assert.Equal(7, store.GetInt("obbubbles_coins"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Storage_folder_follows_xdg_data_home_when_it_is_absolute()
    {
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

    [Fact]
    public void Opening_storage_puts_the_log_next_to_the_prefs()
    {
        GameStorage.Folder = folder;
        try
        {
            GameStorage.Open();
            Prefs.SetInt("obbubbles_coins", 9);
            Log.Info("opened");
            Log.CloseFile();

            Assert.Contains("opened", File.ReadAllText(Path.Combine(folder, "orbin.log")));
            Assert.Equal(9, new FilePrefsStore(PrefsPath).GetInt("obbubbles_coins"));
        }
        finally
        {
            GameStorage.Folder = null;
            Log.CloseFile();
        }
    }
}
