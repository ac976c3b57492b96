/*
 * Checks the files under packaging/linux in the repository, then runs install.sh for real against
 * temporary folders. RepoRoot finds the repository from the test binaries; Sh hands the script its
 * build folder and prefix through the environment, and Run starts any process and returns its exit
 * code and output. Installing, starting the game and uninstalling happen in one test because each
 * step needs what the one before left behind.
 */
using System.Diagnostics;
using StbImageSharp;

namespace Orbin.Desktop.Tests;

/// <summary>The desktop entry, its icons and the install script, as a Linux desktop reads them.</summary>
public class PackagingTests
{
    private static readonly string Linux = Path.Combine(RepoRoot(), "packaging", "linux");

    private static string RepoRoot()
    {
        // Climbs from the folder of the test binaries until a folder holds Orbin.sln, so the
        // result does not depend on the current directory.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Orbin.sln"))) return d.FullName;
        throw new InvalidOperationException("no Orbin.sln above the test folder");
    }

    [Fact]
    public void The_desktop_entry_names_the_game_its_command_and_an_icon_at_every_size()
    {
        var entry = File.ReadAllLines(Path.Combine(Linux, "orbin.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        // Each line is cut at its first '=', so a value may contain more of them. A key that
        // appears twice makes ToDictionary throw and fails the test.
        var keys = entry.Skip(1).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        Assert.Equal(("Application", "Orbin", "orbin", "orbin", "false"), (keys["Type"], keys["Name"], keys["Exec"], keys["Icon"], keys["Terminal"]));
        Assert.Contains("Game;", keys["Categories"]);
        Assert.Equal("Orbin", keys["StartupWMClass"]);
        foreach (int size in new[] { 48, 64, 128, 256, 512 })
        {
            var icon = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(Linux, "icons", "hicolor", $"{size}x{size}", "apps", "orbin.png")));
            Assert.Equal((size, size), (icon.Width, icon.Height));
        }
    }

    [SkippableFact]
    public void The_install_script_puts_the_game_its_command_entry_and_icons_under_the_prefix_and_takes_them_away()
    {
        Skip.If(OperatingSystem.IsWindows(), "the install script is for Linux desktops");
        var root = Directory.CreateTempSubdirectory("orbin-install").FullName;
        try
        {
            var build = Directory.CreateDirectory(Path.Combine(root, "build")).FullName;
            // A small shell script stands in for the game and echoes its arguments, which shows
            // below that the installed command passes them on: "--level 3" comes back as "game
            // --level 3".
            File.WriteAllText(Path.Combine(build, "Orbin.Desktop"), "#!/bin/sh\necho \"game $*\"\n");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(build, "Orbin.Desktop"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // The space in the path makes the script fail here if it leaves a path unquoted.
            var prefix = Path.Combine(root, "home with space", ".local");

            Assert.Equal(0, Sh(build, prefix).Code);
            var (code, output) = Run(Path.Combine(prefix, "bin", "orbin"), "--level", "3");
            Assert.Equal((0, "game --level 3"), (code, output.Trim()));
            var entry = File.ReadAllText(Path.Combine(prefix, "share", "applications", "orbin.desktop"));
            Assert.Contains($"Exec={prefix}/bin/orbin", entry);
            Assert.True(File.Exists(Path.Combine(prefix, "share", "icons", "hicolor", "512x512", "apps", "orbin.png")));

            Assert.Equal(0, Sh(build, prefix, "--uninstall").Code);
            Assert.False(File.Exists(Path.Combine(prefix, "bin", "orbin")));
            Assert.False(Directory.Exists(Path.Combine(prefix, "lib", "orbin")));
            Assert.False(File.Exists(Path.Combine(prefix, "share", "applications", "orbin.desktop")));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Installing_without_a_published_build_says_how_to_make_one()
    {
        var root = Directory.CreateTempSubdirectory("orbin-install").FullName;
        try
        {
            // The folder "none" is not created, so the script is pointed at a build that does not
            // exist.
            var (code, output) = Sh(Path.Combine(root, "none"), Path.Combine(root, "prefix"));
            Assert.NotEqual(0, code);
            Assert.Contains("dotnet publish", output);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static (int Code, string Output) Sh(string build, string prefix, params string[] args)
    {
        var env = new Dictionary<string, string> { ["BUILD"] = build, ["PREFIX"] = prefix };
        return Run("sh", [Path.Combine(Linux, "install.sh"), .. args], env);
    }

    private static (int Code, string Output) Run(string file, params string[] args) => Run(file, args, new Dictionary<string, string>());

    private static (int Code, string Output) Run(string file, string[] args, Dictionary<string, string> env)
    {
        var info = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (k, v) in env) info.Environment[k] = v;
        using var p = Process.Start(info)!;
        // Both streams are read while the process runs; if one were left unread, its pipe could
        // fill up and block the process until the time limit.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(30_000), $"{file} did not end");
        // Output and errors are joined, so callers find a message whichever stream it was written
        // to.
        return (p.ExitCode, output.Result + error.Result);
    }
}
