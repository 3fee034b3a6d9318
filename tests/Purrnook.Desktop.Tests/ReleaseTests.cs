/*
 * Checks the packed release from outside: names, contents and checksums of the archives, the Linux
 * build and its install script run as programs, and the macOS and Windows builds read as bytes.
 * The tests share one ReleaseFixture, whose failed run does not throw, so each asserts its exit
 * code before touching an archive and shows the script's output if it failed. Programs are started
 * through Run, or RunWithoutSdk where the .NET SDK must be out of reach. The helpers near the end
 * read just enough of the PE and Mach-O formats for the checks.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using SkiaSharp;

namespace Purrnook.Desktop.Tests;

/// What a player downloads: the archives the release command packs, unpacked and run as a player would.
// Publishing three platforms takes a minute before the first test: the fast loop leaves it to CI.
[Trait("Category", "Slow")]
[Collection(ReleaseCollection.Name)]
public sealed class ReleaseTests(ReleaseFixture release)
{
    /// <summary>
    /// One name ties the desktop entry, metadata, icons, macOS bundle and installed program folder
    /// together, so changing it here means changing it in the packaging as well.
    /// </summary>
    private const string Id = "com.tarnvel.purrnook";

    [Fact]
    public void ReleaseCommandPacksEachPlatformUnderItsVersionedName()
    {
        Assert.True(release.ExitCode == 0, release.Output);

        // Folder listings come in no promised order, so the names are sorted; the expected list is
        // written in sorted order too.
        var names = Directory.GetFiles(release.Archives).Select(Path.GetFileName).Where(n => n != "SHA256SUMS").Order();

        Assert.Equal(
            new[] { $"purrnook-{ReleaseFixture.Version}-linux-x64.tar.gz", $"purrnook-{ReleaseFixture.Version}-osx-arm64.tar.gz", $"purrnook-{ReleaseFixture.Version}-win-x64.zip" },
            names);
    }

    [Fact]
    public void LinuxArchiveHoldsTheExecutableItsNativeLibrariesContentAndDesktopFiles()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var archive = Path.Combine(release.Archives, $"purrnook-{ReleaseFixture.Version}-linux-x64.tar.gz");
        // Names are kept without the closing slash that folder entries carry, so "content/levels"
        // can be looked up like a file. It is found only if the archive has an entry for the
        // folder itself.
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
        // The mode is taken from the tar entry, not from an unpacked file, so the umask of the
        // machine running the test has no say in it.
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
        // Collected first and asserted together, so one failure names everything that is missing.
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
            // The pixel checked below lies an eighth of the size under the middle: (8, 10) in the
            // 16 px icon and (256, 320) in the 512 px one.
            Assert.Equal((size, size), (icon.Width, icon.Height));
            // The cat's orange face fills the middle.
            Assert.True(icon.GetPixel(size / 2, size / 2 + size / 8).Red > 200, $"the {size} px icon is not the cat");
        }
    }

    [Fact]
    public void PublishedLinuxBuildRunsFromAnotherFolderWithoutTheSdk()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        // The program starts in a folder with nothing of the release in it, so it has to find its
        // content by its own location and not by the working folder.
        var elsewhere = Directory.CreateTempSubdirectory("purrnook-elsewhere-").FullName;
        try
        {
            var executable = Path.Combine(release.Folder("linux-x64"), "purrnook");

            var run = RunWithoutSdk(executable, elsewhere, "--headless", "--frames", "30", "--data-dir", Path.Combine(elsewhere, "data"));
            var version = RunWithoutSdk(executable, elsewhere, "--version");

            // The exit code comes before the log is read, so a failed start shows what the program
            // printed and not a missing log file.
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

    [SkippableTheory]
    [InlineData("desktop-file-validate", "applications/" + Id + ".desktop")]
    [InlineData("appstreamcli", "metainfo/" + Id + ".metainfo.xml")]
    public void DesktopEntryAndMetadataValidate(string tool, string file)
    {
        // A missing tool skips the test instead of failing it, since these validators are the
        // machine's and not the project's.
        Skip.If(Sound.SoundServer.FindOnPath(tool) == null, $"{tool} is not installed (Debian's {(tool == "appstreamcli" ? "appstream" : "desktop-file-utils")})");
        Assert.True(release.ExitCode == 0, release.Output);
        var path = Path.Combine(release.Folder("linux-x64"), "share", file);
        // The no-net option keeps the metadata check from depending on a connection.
        string[] args = tool == "appstreamcli" ? ["validate", "--no-net", path] : [path];

        var (code, output) = Run(tool, Path.GetTempPath(), null, args);

        Assert.True(code == 0, $"{tool}: {output}");
        // A template mark left in the file can still pass a validator, so it is looked for
        // separately.
        Assert.DoesNotContain("@VERSION@", File.ReadAllText(path));
    }

    [Fact]
    public void MetadataNamesThisRelease()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var metainfo = XDocument.Load(Path.Combine(release.Folder("linux-x64"), "share", "metainfo", $"{Id}.metainfo.xml"));

        var releases = metainfo.Descendants("release").Select(r => (string?)r.Attribute("version"));

        // Entries for earlier releases may stand beside this one; the list just has to include it.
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
            // HOME points the install at a throwaway folder. XDG_DATA_HOME is removed, not left
            // alone, because a value from the tester's session could send the files outside that
            // folder.
            var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null };

            var installed = Run("sh", home, environment, script);
            // Read before the uninstall below, which deletes the entry; the text is asserted
            // later.
            var entry = File.ReadAllText(Path.Combine(share, "applications", $"{Id}.desktop"));
            var launcher = Run(Path.Combine(home, ".local", "bin", "purrnook"), home, environment, "--version");
            // Stands in for a player's saved game. The saves live in share/purrnook and the
            // program in a folder named by Id, which lets the uninstall remove one and leave the
            // other.
            Directory.CreateDirectory(Path.Combine(share, "purrnook"));
            File.WriteAllText(Path.Combine(share, "purrnook", "data.dat"), "saved");
            // Uninstalls with the copy of the script that the install put in place, as a player
            // would who no longer has the archive.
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
    public void TheSameCommitPacksTheSameBytesWhateverTheMachinesUmaskAndTime()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        // Inside the fixture's root, so the second set of archives is deleted along with the
        // first.
        var again = Path.Combine(release.Root, "again");

        // Another folder, a stricter umask and a later minute: none of them may reach the archives.
        var (code, output) = Run("bash", release.Root, null, "-c", $"umask 077 && exec bash {Quote(Path.Combine(ReleaseFixture.CloneRoot(), "packaging", "release.sh"))} --out {Quote(again)} linux-x64 win-x64");

        Assert.True(code == 0, output);
        // A tar.gz and a zip cover both archive formats without packing the third platform again.
        foreach (var name in new[] { "linux-x64.tar.gz", "win-x64.zip" }.Select(p => $"purrnook-{ReleaseFixture.Version}-{p}"))
        {
            Assert.True(File.ReadAllBytes(Path.Combine(release.Archives, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(again, name))), $"{name} differs between two runs");
        }
    }

    [Fact]
    public void ChecksumsSitBesideTheArchivesAndMatchThem()
    {
        Assert.True(release.ExitCode == 0, release.Output);

        // Each line is a hash, two spaces and a file name. Splitting into at most two parts keeps
        // a name whole, and the dictionary goes from name to hash.
        var sums = File.ReadAllLines(Path.Combine(release.Archives, "SHA256SUMS")).Select(l => l.Split("  ", 2)).ToDictionary(p => p[1], p => p[0]);

        var archives = Directory.GetFiles(release.Archives).Where(f => Path.GetFileName(f) != "SHA256SUMS").ToList();
        // Comparing the full sorted lists catches an archive without a checksum as well as a
        // checksum without an archive.
        Assert.Equal(archives.Select(Path.GetFileName).Order(), sums.Keys.Order());
        foreach (var archive in archives)
        {
            using var stream = File.OpenRead(archive);
            Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(stream)), sums[Path.GetFileName(archive)]);
        }
    }

    [Fact]
    public void TarEntriesCarryTheCommitsTimeAndNoOwner()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        // Git gives the commit time in whole seconds since 1970, so it compares with the tar times
        // as an instant, whatever the time zone. The check needs the clone to stand at the commit
        // that was packed.
        var committed = DateTimeOffset.FromUnixTimeSeconds(long.Parse(Run("git", ReleaseFixture.CloneRoot(), null, "log", "-1", "--format=%ct").Output.Trim()));

        using var gzip = new GZipStream(File.OpenRead(Path.Combine(release.Archives, $"purrnook-{ReleaseFixture.Version}-linux-x64.tar.gz")), CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        var names = new List<string>();
        while (tar.GetNextEntry() is { } entry)
        {
            Assert.Equal((committed, 0, 0), (entry.ModificationTime, entry.Uid, entry.Gid));
            Assert.False(entry.Mode.HasFlag(UnixFileMode.GroupWrite) || entry.Mode.HasFlag(UnixFileMode.OtherWrite), $"{entry.Name} is writable by others");
            names.Add(entry.Name);
        }

        // Ordinal order compares character codes and so does not change with the language settings
        // of the machine that packs.
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
    }

    // A packager's first look: the same papers at the top of every archive, whatever its platform.
    [Theory]
    [InlineData("linux-x64")]
    [InlineData("osx-arm64")]
    [InlineData("win-x64")]
    public void EveryArchiveCarriesTheLicenceNoticesReadmeAndThisReleasesNotes(string platform)
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var top = release.Folder(platform);

        var licence = File.ReadAllText(Path.Combine(top, "LICENSE.txt"));
        var notices = File.ReadAllText(Path.Combine(top, "THIRD-PARTY-NOTICES.txt"));
        var readme = File.ReadAllText(Path.Combine(top, "README.txt"));
        var notes = File.ReadAllText(Path.Combine(top, "RELEASE-NOTES.txt"));

        Assert.Equal(File.ReadAllText(Path.Combine(ReleaseFixture.CloneRoot(), "LICENSE")), licence);
        // Some entries carry the start of a version, so moving to another major version of
        // SkiaSharp or .NET means changing both the notices and this list.
        foreach (var part in new[] { "SIL Open Font License", "Raylib-cs", "raylib 5.5", "zlib", "SkiaSharp 4.", "HarfBuzzSharp", ".NET runtime 10.", "Svg.Skia" })
        {
            Assert.Contains(part, notices);
        }

        Assert.Contains($"Purrnook {ReleaseFixture.Version}", readme);
        // Template marks are written between @ signs, so none may be left. This also means the
        // readme cannot hold an @ for another reason, such as a mail address.
        Assert.DoesNotContain("@", readme);
        Assert.Equal(ChangelogSection(), notes.Trim());
    }

    [Fact]
    public void TheMetadatasReleaseEntryHasTheNotesAndTheCommitsDate()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var metainfo = XDocument.Load(Path.Combine(release.Folder("linux-x64"), "share", "metainfo", $"{Id}.metainfo.xml"));
        var entry = metainfo.Descendants("release").Single(r => (string?)r.Attribute("version") == ReleaseFixture.Version);
        // The date is the commit's day in UTC: a commit made at 22:00 five hours behind UTC counts
        // as the next day. Git's local format follows TZ, so setting it keeps the tester's own
        // zone out.
        var committed = Run("git", ReleaseFixture.CloneRoot(), new Dictionary<string, string?> { ["TZ"] = "UTC" }, "log", "-1", "--format=%cd", "--date=format-local:%Y-%m-%d").Output.Trim();

        var items = entry.Descendants("li").Select(li => li.Value).ToList();

        Assert.Equal(committed, (string?)entry.Attribute("date"));
        // Turns the bullets into the plain text of the list items. "- One\n  two\n- Three" splits
        // into "- One\n  two" and "Three"; trimming drops the first dash, and the line break and
        // indent shrink to one space, giving "One two" and "Three". The section has to be a plain
        // list for this to match.
        var expected = ChangelogSection().Split("\n- ").Select(i => i.TrimStart('-', ' ').ReplaceLineEndings(" ")).Select(i => string.Join(' ', i.Split(' ', StringSplitOptions.RemoveEmptyEntries))).ToList();
        Assert.Equal(expected, items);
    }

    [Fact]
    public void TheMacBundleAsksForTheSystemItsLibrariesNeed()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var contents = Path.Combine(release.Folder("osx-arm64"), "Purrnook.app", "Contents");
        // A plist dictionary is a flat run of elements, key then value, so the value sought is the
        // element right after its key.
        var plist = XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        var minimum = plist[plist.FindIndex(e => e.Value == "LSMinimumSystemVersion") + 1].Value;

        // The bundle needs what its most demanding library needs. Max passes over a null, so a
        // library that states no version does not count.
        var needed = Directory.GetFiles(Path.Combine(contents, "MacOS"), "*.dylib").Select(f => Packaging.MachOMinimum.Read(File.ReadAllBytes(f))).Max();
        var raylib = Packaging.MachOMinimum.Read(File.ReadAllBytes(Path.Combine(contents, "MacOS", "libraylib.dylib")));

        Assert.Equal(Packaging.MachOMinimum.Format(needed!), minimum);
        // "15.0" is 15.0.0, as the load commands write it.
        var asked = Version.Parse(minimum.Count(c => c == '.') == 1 ? minimum + ".0" : minimum);
        // Version.Parse leaves the third part of "15.0" at -1, which sorts below 15.0.0. Without
        // the added ".0", a bundle asking for exactly what raylib needs would fail here.
        Assert.True(asked >= raylib, $"the bundle asks for macOS {minimum}, its raylib needs {raylib}");
    }

    [Fact]
    public void ABuildWithoutItsWindowLibrarySaysSoInOneLine()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        // A copy of the published folder without raylib (links would lead the runtime back to the
        // original folder, where the library still is).
        var folder = Path.Combine(release.Root, "no-raylib");
        // Files are copied one by one with their folders made on the way. File.Copy carries the
        // Unix mode along, so the copied program can still be started.
        var source = release.Folder("linux-x64");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories).Where(f => Path.GetFileName(f) != "libraylib.so"))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // LD_LIBRARY_PATH is removed so that it cannot lead the loader to a raylib elsewhere on
        // the machine. The data folder is set so that the run keeps off the tester's own.
        var (code, output) = Run(Path.Combine(folder, "purrnook"), folder, new Dictionary<string, string?> { ["PURRNOOK_DATA_DIR"] = Path.Combine(folder, "data"), ["LD_LIBRARY_PATH"] = null }, "--frames", "5");
        var headless = Run(Path.Combine(folder, "purrnook"), folder, new Dictionary<string, string?> { ["PURRNOOK_DATA_DIR"] = Path.Combine(folder, "data") }, "--headless", "--frames", "5");

        Assert.Equal(1, code);
        // The output joins both streams, so the exact comparison also proves that no stack trace
        // or second line was printed.
        Assert.Equal("purrnook: cannot start: the native library libraylib.so (raylib 5.5, the window library) is missing or cannot be loaded on linux-x64; install it, or use a release that bundles it for this system.", output.Trim());
        // A headless run opens no window, so the same folder must still work for it.
        Assert.True(headless.Code == 0, headless.Output);
    }

    /// <summary>
    /// Makes one shell word of a path. A quote inside closes the word, adds an escaped quote and
    /// opens it again: it's becomes 'it'\''s'.
    /// </summary>
    private static string Quote(string path) => "'" + path.Replace("'", "'\\''") + "'";

    // This version's section of the changelog, as a reader sees it.
    private static string ChangelogSection()
    {
        var lines = File.ReadAllLines(Path.Combine(ReleaseFixture.CloneRoot(), "CHANGELOG.md"));
        // The heading must be the whole line, so a date or other text after the version would not
        // be found.
        var from = Array.IndexOf(lines, $"## {ReleaseFixture.Version}");
        Assert.True(from >= 0, $"CHANGELOG.md has no section for {ReleaseFixture.Version}");
        // Takes the lines up to the next second-level heading or the end of the file. Deeper
        // headings begin with "### ", which does not match, so they stay in the section.
        return string.Join('\n', lines.Skip(from + 1).TakeWhile(l => !l.StartsWith("## ", StringComparison.Ordinal))).Trim();
    }

    [Fact]
    public void MacBundleHasItsPlistIconAndArmBinaries()
    {
        Assert.True(release.ExitCode == 0, release.Output);
        var contents = Path.Combine(release.Folder("osx-arm64"), "Purrnook.app", "Contents");
        var plist = XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        // Pairs element 0 with 1, 2 with 3 and so on. Values are taken as text, and a key written
        // twice would throw here.
        var keys = Enumerable.Range(0, plist.Count / 2).ToDictionary(i => plist[2 * i].Value, i => plist[(2 * i) + 1].Value);

        Assert.Equal(Id, keys["CFBundleIdentifier"]);
        Assert.Equal("APPL", keys["CFBundlePackageType"]);
        Assert.Equal(ReleaseFixture.Version, keys["CFBundleShortVersionString"]);
        // The plist value is used as the file name just as it stands, so it has to include the
        // extension the file has. The first four bytes then show that it is an icon file.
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

        // The GUI subsystem is what keeps Windows from opening a console window beside the game.
        Assert.Equal((PeMachineX64, PeSubsystemWindowsGui), PeHeader(exe));
        foreach (var dll in new[] { "raylib.dll", "libSkiaSharp.dll" })
        {
            Assert.Equal(PeMachineX64, PeHeader(File.ReadAllBytes(Path.Combine(folder, dll))).Machine);
        }

        // The version resource is in UTF-16, the icon's images in PNG.
        Assert.True(Contains(exe, System.Text.Encoding.Unicode.GetBytes("ProductVersion")), "no version information");
        Assert.True(Contains(exe, System.Text.Encoding.Unicode.GetBytes(ReleaseFixture.Version)), "the version information names another version");
        Assert.True(Contains(exe, [0x89, (byte)'P', (byte)'N', (byte)'G']), "no icon");
        // Checked by key and not by a plain search, since the name could occur elsewhere in the
        // program.
        Assert.Equal("Purrnook", VersionString(exe, "FileDescription"));
    }

    private const ushort PeMachineX64 = 0x8664;
    private const ushort PeSubsystemWindowsGui = 2;

    /// <summary>
    /// Reads two fields by their fixed places. The four bytes at 0x3C give the offset of the PE
    /// signature; the machine follows its 4 bytes, and the subsystem is at 4 + 20 + 68 = 92 from
    /// it. A file without the signature fails the assertion before either is read.
    /// </summary>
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
        // A thin 64-bit image has its magic number in little-endian order and the CPU type right
        // after it, so one slice decides the answer.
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
        // The CPU type is the first field of each 20-byte entry, so the second slice's is read at
        // 8 + 20 = 28. One arm64 slice is enough.
        return Enumerable.Range(0, (int)slices).Any(i => System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8 + (20 * i))) == arm64);
    }

    private static string Magic(string path, int length) => System.Text.Encoding.ASCII.GetString(File.ReadAllBytes(path), 0, length);

    private static bool Contains(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle) >= 0;

    // A value of the version resource's string table: the key in UTF-16 and its terminator, padding to
    // four bytes, then the value up to its own terminator.
    private static string VersionString(byte[] exe, string key)
    {
        // The terminator is part of the search, so a longer key that merely begins with this one
        // does not match.
        var at = exe.AsSpan().IndexOf(System.Text.Encoding.Unicode.GetBytes(key + "\0"));
        Assert.True(at >= 0, $"no {key} in the version information");
        // Steps over the key and its terminator, two bytes a character: 32 bytes for the 15
        // letters of FileDescription.
        var value = at + ((key.Length + 1) * 2);
        // Padding is zero too, so zeros are skipped up to the first character. This relies on the
        // value not being empty; an empty one would be skipped as well and the text after it
        // returned.
        while (BitConverter.ToUInt16(exe, value) == 0)
        {
            value += 2;
        }

        var end = value;
        while (BitConverter.ToUInt16(exe, end) != 0)
        {
            end += 2;
        }

        // The end is the place of the terminator, which is left out of the text.
        return System.Text.Encoding.Unicode.GetString(exe, value, end - value);
    }

    /// Runs with a PATH of every usual tool except the .NET SDK's, and none of its variables.
    private static (int Code, string Output) RunWithoutSdk(string executable, string folder, params string[] args)
    {
        var bin = Path.Combine(folder, "bin");
        Directory.CreateDirectory(bin);
        // A folder of links stands in for the PATH, because dropping /usr/bin itself would take
        // the shell tools away with the SDK. The name check lets the first folder win where both
        // hold a tool, and lets a second call in the same folder reuse the links.
        foreach (var tool in new[] { "/usr/bin", "/bin" }.SelectMany(Directory.GetFiles))
        {
            var link = Path.Combine(bin, Path.GetFileName(tool));
            if (Path.GetFileName(tool) != "dotnet" && !File.Exists(link))
            {
                File.CreateSymbolicLink(link, tool);
            }
        }

        // A null value tells ProcessRun to remove the variable, so DOTNET_ROOT, for one, cannot
        // point the program at an installed runtime.
        var environment = Environment.GetEnvironmentVariables().Keys.Cast<string>()
            .Where(name => name.StartsWith("DOTNET_", StringComparison.Ordinal) || name == "MSBuildExtensionsPath" || name.StartsWith("MSBUILD", StringComparison.Ordinal))
            .ToDictionary(name => name, string? (_) => null);
        // Replaces the inherited PATH, so the link folder is the one place where tools are looked
        // up.
        environment["PATH"] = bin;
        return Run(executable, folder, environment, args);
    }

    /// <summary>
    /// A null environment leaves the inherited variables as they are. The output is standard output
    /// followed by standard error, not the order in which they were printed.
    /// </summary>
    private static (int Code, string Output) Run(string file, string folder, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        ProcessRun.Run(file, folder, environment, args);
}
