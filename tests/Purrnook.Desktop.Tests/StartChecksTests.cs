using System.Reflection;
using Purrnook.Desktop.Host;

namespace Purrnook.Desktop.Tests;

/// What the start asks of the system before it opens a window or calls a native library.
public sealed class StartChecksTests
{
    // Which server answers is given; the environment names the ones the player's session set.
    [Theory]
    [InlineData("DISPLAY=:0", "x", false, null)]
    [InlineData("DISPLAY=:0;WAYLAND_DISPLAY=wayland-0", "wayland", true, null)]
    [InlineData("WAYLAND_DISPLAY=wayland-0", "wayland", true, null)]
    [InlineData("WAYLAND_DISPLAY=wayland-0", "wayland", false, DisplayProbe.WaylandOnly)]
    [InlineData("DISPLAY=:0;WAYLAND_DISPLAY=wayland-0", "", true, DisplayProbe.NoDisplay)]
    [InlineData("DISPLAY=:0", "wayland", true, DisplayProbe.NoDisplay)]
    [InlineData("DISPLAY= ;WAYLAND_DISPLAY= ", "x,wayland", true, DisplayProbe.NoDisplay)]
    [InlineData("", "x,wayland", true, DisplayProbe.NoDisplay)]
    public void AWindowNeedsADisplayServerThatAnswersAndALibraryThatSpeaksToIt(string variables, string answering, bool librarySpeaksWayland, string? expected)
    {
        // Splitting at the first '=' only keeps the rest of a value whole. A blank value such as
        // "DISPLAY= " stays in the map as one space, while an empty row gives an empty map.
        var environment = variables.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=', 2)).ToDictionary(v => v[0], v => v[1]);
        var asked = new List<string>();
        bool Answers(string server, string name)
        {
            // Noted before answering, so names of servers that do not answer are checked below
            // too.
            asked.Add(name);
            return answering.Split(',').Contains(server);
        }

        var problem = DisplayProbe.Problem(environment.GetValueOrDefault, name => Answers("x", name), name => Answers("wayland", name), () => librarySpeaksWayland);

        Assert.Equal(expected, problem);
        // Only servers the session named are asked, by the name it gave.
        Assert.All(asked, name => Assert.Contains(name, environment.Values));
    }

    [Fact]
    public void AMissingNativeLibraryIsOneLineNamingItsFile()
    {
        var needed = NativeLibraries.Needed(window: true).ToList();
        bool Loads(string import, Assembly bindings) => import != "raylib";

        var line = NativeLibraries.Missing(needed, Loads);
        // The same loader still refuses raylib, so a null here shows that a start without a window
        // does not depend on it.
        var headless = NativeLibraries.Missing(NativeLibraries.Needed(window: false), Loads);

        Assert.NotNull(line);
        Assert.DoesNotContain('\n', line);
        Assert.Contains(NativeLibraries.FileName("raylib"), line);
        Assert.Contains("raylib 5.5", line);
        Assert.Null(headless);
        Assert.Null(NativeLibraries.Missing(needed, (_, _) => true));
    }

    [Fact]
    public void TheLibrariesThisBuildBundlesLoad() => Assert.Null(NativeLibraries.Missing(window: true));
}
