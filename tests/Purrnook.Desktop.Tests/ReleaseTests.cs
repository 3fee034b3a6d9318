using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using SkiaSharp;

namespace Purrnook.Desktop.Tests;

/// What a player downloads: the archives the release command packs, unpacked and run as a player would.
// Publishing three platforms takes a minute before the first test: the fast loop leaves it to CI.
[Trait("Category", "Slow")]
public sealed class ReleaseTests(ReleaseFixture release) : IClassFixture<ReleaseFixture>
{
    private const string Id = "com.tarnvel.purrnook";

    [Fact]
    public void ReleaseCommandPacksEachPlatformUnderItsVersionedName()
    {
        Assert.True(release.ExitCode == 0, release.Output);

        var names = Directory.GetFiles(release.Archives).Select(Path.GetFileName).Order();

        Assert.Equal(
            new[] { $"purrnook-{ReleaseFixture.Version}-linux-x64.tar.gz", $"purrnook-{ReleaseFixture.Version}-osx-arm64.tar.gz", $"purrnook-{ReleaseFixture.Version}-win-x64.zip" },
            names);
    }

    [Fact]
    public void LinuxArchiveHoldsTheExecutableItsNativeLibrariesContentAndDesktopFiles()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var archive = Path.Combine(release.Archives, $"purrnook-{ReleaseFixture.Version}-linux-x64.tar.gz");
        var entries = new Dictionary<string, UnixFileMode>();
        using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
        using (var tar = new TarReader(gzip))
        {
            while (tar.GetNextEntry() is { } entry)
            {
                entries[entry.Name.TrimEnd('/')] = entry.Mode;
            }
        }

        var top = $"purrnook-{ReleaseFixture.Version}-linux-x64/";
        foreach (var executable in new[] { "purrnook", "install.sh" })
        {
            Assert.True(entries.TryGetValue(top + executable, out var mode), $"{executable} is missing");
            Assert.True(mode.HasFlag(UnixFileMode.UserExecute), $"{executable} is not executable in the archive");
        }

        string[] expected =
        [
            "libraylib.so", "libSkiaSharp.so", "libHarfBuzzSharp.so", "libcoreclr.so", "content/levels", "content/locales/en.json",
            "content/art/icon.svg", $"share/applications/{Id}.desktop", $"share/metainfo/{Id}.metainfo.xml",
            $"share/icons/hicolor/scalable/apps/{Id}.svg", .. new[] { 16, 24, 32, 48, 64, 128, 256, 512 }.Select(s => $"share/icons/hicolor/{s}x{s}/apps/{Id}.png"),
        ];
        var missing = expected.Where(e => !entries.ContainsKey(top + e)).ToList();
        Assert.True(missing.Count == 0, $"missing from the archive: {string.Join(", ", missing)}");
        Assert.DoesNotContain(entries.Keys, e => e.EndsWith(".pdb", StringComparison.Ordinal));
    }

    [Fact]
    public void LinuxIconsAreSquarePngsOfTheirFolderSize()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512 })
        {
            using var icon = SKBitmap.Decode(Path.Combine(release.Folder("linux-x64"), "share", "icons", "hicolor", $"{size}x{size}", "apps", $"{Id}.png"));
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // The cat's orange face fills the middle.
            Assert.True(icon.GetPixel(size / 2, size / 2 + size / 8).Red > 200, $"the {size} px icon is not the cat");
        }
    }

    [Fact]
    public void PublishedLinuxBuildRunsFromAnotherFolderWithoutTheSdk()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var elsewhere = Directory.CreateTempSubdirectory("purrnook-elsewhere-").FullName;
        try
        {
            var executable = Path.Combine(release.Folder("linux-x64"), "purrnook");

            var run = RunWithoutSdk(executable, elsewhere, "--headless", "--frames", "30", "--data-dir", Path.Combine(elsewhere, "data"));
            var version = RunWithoutSdk(executable, elsewhere, "--version");

            Assert.True(run.Code == 0, run.Output);
            var log = File.ReadAllText(Path.Combine(elsewhere, "data", "state", "purrnook.log"));
            Assert.Contains($"Purrnook {ReleaseFixture.Version} starting (headless)", log);
            Assert.DoesNotContain("[error]", log);
            Assert.Equal((0, $"Purrnook {ReleaseFixture.Version}"), (version.Code, version.Output.Trim()));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Theory]
    [InlineData("desktop-file-validate", "applications/" + Id + ".desktop")]
    [InlineData("appstreamcli", "metainfo/" + Id + ".metainfo.xml")]
    public void DesktopEntryAndMetadataValidate(string tool, string file)
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var path = Path.Combine(release.Folder("linux-x64"), "share", file);
        string[] args = tool == "appstreamcli" ? ["validate", "--no-net", path] : [path];

        var (code, output) = Run(tool, Path.GetTempPath(), null, args);

        Assert.True(code == 0, $"{tool}: {output}");
        Assert.DoesNotContain("@VERSION@", File.ReadAllText(path));
    }

    [Fact]
    public void MetadataNamesThisRelease()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var metainfo = XDocument.Load(Path.Combine(release.Folder("linux-x64"), "share", "metainfo", $"{Id}.metainfo.xml"));

        var releases = metainfo.Descendants("release").Select(r => (string?)r.Attribute("version"));

        Assert.Contains(ReleaseFixture.Version, releases);
        Assert.Equal(Id, (string?)metainfo.Root!.Element("id"));
    }

    [Fact]
    public void InstallScriptInstallsForTheUserAndUninstallKeepsTheSaves()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var home = Directory.CreateTempSubdirectory("purrnook-home-").FullName;
        try
        {
            var share = Path.Combine(home, ".local", "share");
            var script = Path.Combine(release.Folder("linux-x64"), "install.sh");
            var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };

            var installed = Run("sh", home, environment, script);
            var entry = File.ReadAllText(Path.Combine(share, "applications", $"{Id}.desktop"));
            var launcher = Run(Path.Combine(home, ".local", "bin", "purrnook"), home, environment, "--version");
            Directory.CreateDirectory(Path.Combine(share, "purrnook"));
            File.WriteAllText(Path.Combine(share, "purrnook", "data.dat"), "saved");
            var removed = Run("sh", home, environment, Path.Combine(share, Id, "install.sh"), "--uninstall");

            Assert.True(installed.Code == 0, installed.Output);
            Assert.Contains($"Exec=\"{Path.Combine(share, Id, "purrnook")}\"", entry);
            Assert.Equal($"Purrnook {ReleaseFixture.Version}", launcher.Output.Trim());
            Assert.True(removed.Code == 0, removed.Output);
            Assert.False(Directory.Exists(Path.Combine(share, Id)));
            Assert.False(File.Exists(Path.Combine(share, "applications", $"{Id}.desktop")));
            Assert.False(File.Exists(Path.Combine(home, ".local", "bin", "purrnook")));
            // The icon folders were made by the install, so they go with it.
            Assert.False(Directory.Exists(Path.Combine(share, "icons")), "the icon folders were left behind");
            Assert.Equal("saved", File.ReadAllText(Path.Combine(share, "purrnook", "data.dat")));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    [Fact]
    public void MacBundleHasItsPlistIconAndArmBinaries()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var contents = Path.Combine(release.Folder("osx-arm64"), "Purrnook.app", "Contents");
        var plist = XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        var keys = Enumerable.Range(0, plist.Count / 2).ToDictionary(i => plist[2 * i].Value, i => plist[(2 * i) + 1].Value);

        Assert.Equal(Id, keys["CFBundleIdentifier"]);
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
        Assert.Equal(ReleaseFixture.Version, keys["CFBundleShortVersionString"]);
        Assert.Equal("icns", Magic(Path.Combine(contents, "Resources", keys["CFBundleIconFile"]), 4));
        var executable = Path.Combine(contents, "MacOS", keys["CFBundleExecutable"]);
        Assert.True(File.GetUnixFileMode(executable).HasFlag(UnixFileMode.UserExecute));
        foreach (var binary in new[] { executable, Path.Combine(contents, "MacOS", "libraylib.dylib"), Path.Combine(contents, "MacOS", "libSkiaSharp.dylib") })
        {
            Assert.True(MachOHasArm64(binary), $"{Path.GetFileName(binary)} is not a Mach-O arm64 binary");
        }

        Assert.True(Directory.Exists(Path.Combine(contents, "MacOS", "content", "levels")));
    }

    [Fact]
    public void WindowsExecutableIsAWindowedX64ProgramWithIconAndVersion()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var folder = release.Folder("win-x64");
        var exe = File.ReadAllBytes(Path.Combine(folder, "purrnook.exe"));

        Assert.Equal((PeMachineX64, PeSubsystemWindowsGui), PeHeader(exe));
        foreach (var dll in new[] { "raylib.dll", "libSkiaSharp.dll" })
        {
            Assert.Equal(PeMachineX64, PeHeader(File.ReadAllBytes(Path.Combine(folder, dll))).Machine);
        }

        // The version resource is in UTF-16, the icon's images in PNG.
        Assert.True(Contains(exe, System.Text.Encoding.Unicode.GetBytes("ProductVersion")), "no version information");
        Assert.True(Contains(exe, System.Text.Encoding.Unicode.GetBytes(ReleaseFixture.Version)), "the version information names another version");
        Assert.True(Contains(exe, [0x89, (byte)'P', (byte)'N', (byte)'G']), "no icon");
    }

    private const ushort PeMachineX64 = 0x8664;
    private const ushort PeSubsystemWindowsGui = 2;

    private static (ushort Machine, ushort Subsystem) PeHeader(byte[] file)
    {
        var pe = BitConverter.ToInt32(file, 0x3C);
        Assert.Equal("PE\0\0", System.Text.Encoding.ASCII.GetString(file, pe, 4));
        // The subsystem sits 68 bytes into the optional header, which follows the 20-byte file header.
        return (BitConverter.ToUInt16(file, pe + 4), BitConverter.ToUInt16(file, pe + 24 + 68));
    }

    private static bool MachOHasArm64(string path)
    {
        var bytes = File.ReadAllBytes(path);
        const uint thin64 = 0xFEEDFACF;
        const uint arm64 = 0x0100000C;
        if (BitConverter.ToUInt32(bytes, 0) == thin64)
        {
            return BitConverter.ToUInt32(bytes, 4) == arm64;
        }

        // A universal binary: big-endian header, then one (cpu type, subtype, offset, size, align) per slice.
        if (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes) != 0xCAFEBABE)
        {
            return false;
        }

        var slices = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4));
        return Enumerable.Range(0, (int)slices).Any(i => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8 + (20 * i))) == arm64);
    }

    private static string Magic(string path, int length) => System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(path), 0, length);

    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;

    /// Runs with a PATH of every usual tool except the .NET SDK's, and none of its variables.
    private static (int Code, string Output) RunWithoutSdk(string executable, string folder, params string[] args)
    {
        var bin = Path.Combine(folder, "bin");
        Directory.CreateDirectory(bin);
        foreach (var tool in new[] { "/usr/bin", "/bin" }.SelectMany(Directory.GetFiles))
        {
            var link = Path.Combine(bin, Path.GetFileName(tool));
            if (Path.GetFileName(tool) != "dotnet" && !File.Exists(link))
            {
                File.CreateSymbolicLink(link, tool);
            }
        }

        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(name => name.StartsWith("DOTNET_", StringComparison.Ordinal) || name == "MSBuildExtensionsPath" || name.StartsWith("MSBUILD", StringComparison.Ordinal))
            .ToDictionary(name => name, string? (_) => null);
        environment["PATH"] = bin;
        return Run(executable, folder, environment, args);
    }

    private static (int Code, string Output) Run(string file, string folder, IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var start = new ProcessStartInfo(file, args) { WorkingDirectory = folder, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stdout + stderr.Result);
    }
}
