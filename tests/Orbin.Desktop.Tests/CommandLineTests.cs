/*
 * Starts the built desktop program as a child process and checks its exit code and what it writes.
 * The tests go through RunWith, directly or by way of Run, which redirects both output streams and
 * points the data and state folders at temporary paths. A test passes its own state folder when it
 * has to read the log afterwards.
 */
using System.Diagnostics;

namespace Orbin.Desktop.Tests;

/// <summary>The built game run from a shell: answers that need no window.</summary>
public class CommandLineTests
{
    private static (int ExitCode, string Output, string Error) Run(params string[] args) => RunWith(null, args);

    private static (int ExitCode, string Output, string Error) RunWith(string? state, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Orbin.Desktop.dll"), .. args])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        // A display that is not there, and no other way to open a window: none of these may open one.
        info.Environment["DISPLAY"] = ":65000";
        info.Environment["SDL_VIDEODRIVER"] = "x11";
        // A fresh name for each run keeps runs from sharing data; the state folder falls back to
        // the same path when the caller gives none.
        info.Environment["XDG_DATA_HOME"] = Path.Combine(Path.GetTempPath(), "orbin-cli-" + Guid.NewGuid().ToString("N"));
        info.Environment["XDG_STATE_HOME"] = state ?? info.Environment["XDG_DATA_HOME"];
        using var p = Process.Start(info)!;
        // Both reads start before the wait: a child that fills a redirected pipe blocks until it
        // is read, so waiting first could run into the timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not answer within a minute");
        return (p.ExitCode, output.Result, error.Result);
    }

    [Fact]
    public void Help_lists_every_option_with_a_line_each_and_exits_0()
    {
        var (code, output, _) = Run("--help");
        Assert.Equal(0, code);
        // The pattern wants an indented line, optional short forms before the option, then at
        // least two spaces and some text, so an option listed without a description fails.
        foreach (var option in new[] { "--level", "--scene", "--size", "--screenshot", "--frames", "--seed", "--verbose", "--version", "--help" })
            Assert.Contains(output.Split('\n'), l => System.Text.RegularExpressions.Regex.IsMatch(l, $@"^\s+(-\S+, )*{option}\b.*\s{{2,}}\S"));
    }

    [Fact]
    public void Version_prints_the_version_of_the_build()
    {
        var (code, output, _) = Run("--version");
        Assert.Equal(0, code);
        Assert.Equal(CrashReport.Version, output.Trim());
        Assert.Matches(@"^\d+\.\d+\.\d+", output.Trim());
    }

    [Theory]
    [InlineData("there is no level 999; the levels are 1 to 120", "--level", "999")]
    [InlineData("'--bogus'", "--bogus")]
    [InlineData("--size", "--size", "huge")]
    public void A_mistake_exits_non_zero_with_a_message(string message, params string[] args)
    {
        var (code, _, error) = Run(args);
        Assert.NotEqual(0, code);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Information_goes_to_the_log_under_xdg_state_home_and_to_standard_error_only_with_verbose(bool verbose)
    {
        var state = Directory.CreateTempSubdirectory("orbin-state").FullName;
        try
        {
            // No display: the game says so and ends, having logged its start.
            var (code, _, error) = verbose ? RunWith(state, "--verbose") : RunWith(state);
            Assert.NotEqual(0, code);
            Assert.Contains("cannot open its window", error);
            // Checks both directions: the line must reach standard error with the flag and be
            // absent without it, while the log must hold it in either case.
            Assert.Equal(verbose, error.Contains("Play random seed"));
            var log = File.ReadAllText(Path.Combine(state, "orbin", "orbin.log"));
            Assert.Contains("Play random seed", log);
            Assert.Contains("cannot open its window", log);
        }
        finally
        {
            Directory.Delete(state, true);
        }
    }
}
