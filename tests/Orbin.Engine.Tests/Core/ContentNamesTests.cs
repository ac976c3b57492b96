/*
 * Checks that the sprite and audio libraries refuse names that point outside their folders or at
 * something other than a plain file. The constructor builds a temporary content root with links
 * and pipes as bait and points the static ContentPaths.Root at it; Dispose puts the old root back.
 */
using System.Diagnostics;

namespace Orbin.Engine.Tests.Core;

/// <summary>Picture and sound names as content files give them: never a way out of their folder, never a device.</summary>
public sealed class ContentNamesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("orbin-names").FullName;
    private readonly string oldRoot = ContentPaths.Root;

    public ContentNamesTests()
    {
        _ = new HeadlessHost();
        Log.ToConsole = false;
        foreach (var folder in new[] { "sprites", "sounds" }) Directory.CreateDirectory(Path.Combine(root, folder));
        File.WriteAllText(Path.Combine(root, "secret.png"), "outside the sprites");
        File.CreateSymbolicLink(Path.Combine(root, "sprites", "link.png"), "/etc/passwd");
        File.CreateSymbolicLink(Path.Combine(root, "sounds", "link.wav"), "/dev/zero");
        // Opening a named pipe for reading normally blocks until a writer comes, so a library that
        // opened one would hang here.
        foreach (var pipe in new[] { "sprites/pipe.png", "sounds/pipe.wav" })
            using (var mkfifo = Process.Start("mkfifo", Path.Combine(root, pipe))) mkfifo.WaitForExit();
        ContentPaths.Root = root;
        SpriteLibrary.Clear();
        AudioLibrary.Clear();
        // Comes last, so that the error count in the test covers only its own calls.
        Log.ClearRecent();
    }

    public void Dispose()
    {
        ContentPaths.Root = oldRoot;
        // The caches are static and could carry answers from the temporary root into later tests.
        SpriteLibrary.Clear();
        AudioLibrary.Clear();
        Directory.Delete(root, true);
    }

    [Theory]
    [InlineData("ball\u0000", "control character")]
    [InlineData("../secret", "'..' parts")]
    [InlineData("/etc/passwd", "relative")]
    [InlineData("link", "leads out of its folder")]
    [InlineData("pipe", "")]
    public void A_bad_name_answers_none_with_one_message_and_nothing_is_opened(string name, string reason)
    {
        Assert.Null(SpriteLibrary.Get(name));
        Assert.Null(AudioLibrary.Get(name));
        Assert.False(SpriteLibrary.Exists(name));

        // Three calls but two errors: one from each Get, while Exists adds none.
        var errors = Log.Recent.Where(l => l.StartsWith("[error]")).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains(reason, e));
        Assert.All(errors, e => Assert.DoesNotContain('\u0000', e));
    }
}
