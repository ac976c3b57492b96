/*
 * Checks how AudioLibrary finds sounds by name in the sounds folder, keeps them, and reports bad
 * ones. The content root, the library's store and the log are static state, so the constructor
 * points them at an empty temporary folder and clears them, and Dispose puts the root back and
 * clears the library again.
 */
namespace Orbin.Engine.Tests.Audio;

public sealed class AudioLibraryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("orbin-audio").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the test replaces it.
    /// </summary>
    private readonly string? oldRoot = ContentPaths.Root;

    public AudioLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "sounds"));
        ContentPaths.Root = root;
        AudioLibrary.Clear();
        Log.ToConsole = false;
        Log.ClearRecent();
    }

    public void Dispose()
    {
        ContentPaths.Root = oldRoot!;
        AudioLibrary.Clear();
        Directory.Delete(root, true);
    }

    [Fact]
    public void Finds_a_wav_by_name_once_and_keeps_it()
    {
        File.WriteAllBytes(Path.Combine(root, "sounds", "pop.wav"), WavFile.OfSeconds(0.75f));
        var clip = AudioLibrary.Get("pop");
        Assert.NotNull(clip);
        Assert.Equal("pop", clip.Name);
        Assert.Equal(0.75f, clip.Length, 3);
        // The same instance, not an equal one: the second call must answer from the store without
        // loading again.
        Assert.Same(clip, AudioLibrary.Get("pop"));
    }

    [Theory]
    [InlineData("missing", null, "not found")]
    [InlineData("garbled", "garbled.wav", "unreadable")]
    public void A_bad_sound_is_reported_once_and_answers_none(string name, string? file, string message)
    {
        if (file != null) File.WriteAllText(Path.Combine(root, "sounds", file), "not a sound");
        Assert.Null(AudioLibrary.Get(name));
        // The second request must also answer null yet add no error, so the failure itself has to
        // be remembered.
        Assert.Null(AudioLibrary.Get(name));
        var errors = Log.Recent.Where(l => l.StartsWith("[error]") && l.Contains($"'{name}'")).ToList();
        Assert.Single(errors);
        Assert.Contains(message, errors[0]);
    }

    [Fact]
    public void No_name_answers_none_silently()
    {
        Assert.Null(AudioLibrary.Get(null));
        Assert.Null(AudioLibrary.Get(""));
        Assert.Empty(Log.Recent);
    }
}
