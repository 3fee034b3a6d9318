/*
 * Packs the release once with packaging/release.sh and unpacks the archives into a temporary
 * folder that Dispose deletes. The constructor does the whole run and does not throw when the
 * script fails: it keeps the exit code and output and stops before unpacking. A test therefore has
 * to check ExitCode before it uses Folder.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;

namespace Purrnook.Desktop.Tests;

/// Runs the release command once for the platforms that can be checked here (Linux runs; macOS and
/// Windows are checked by their files) and unpacks each archive.
public sealed class ReleaseFixture : IDisposable
{
    public static readonly string[] Platforms = ["linux-x64", "osx-arm64", "win-x64"];

    public ReleaseFixture()
    {
        Root = Directory.CreateTempSubdirectory("purrnook-release-").FullName;
        Archives = Path.Combine(Root, "archives");
        Unpacked = Path.Combine(Root, "unpacked");
        var start = new ProcessStartInfo("bash", [Path.Combine(CloneRoot(), "packaging", "release.sh"), "--out", Archives, .. Platforms])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Standard error is drained while standard output is read to its end; read one after the
        // other, a full pipe could block the script for good.
        var stderr = process.StandardError.ReadToEndAsync();
        Output = process.StandardOutput.ReadToEnd() + stderr.Result;
        process.WaitForExit();
        ExitCode = process.ExitCode;
        if (ExitCode != 0)
        {
            return;
        }

        Directory.CreateDirectory(Unpacked);
        // Other files, such as the checksums, are passed over. The archives share one target
        // because each brings its own top folder, the one Folder names.
        foreach (var archive in Directory.GetFiles(Archives))
        {
            if (archive.EndsWith(".zip", StringComparison.Ordinal))
            {
                ZipFile.ExtractToDirectory(archive, Unpacked);
            }
            else if (archive.EndsWith(".tar.gz", StringComparison.Ordinal))
            {
                using var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
                // Without overwriting, a path that is already there throws instead of hiding the
                // earlier file.
                TarFile.ExtractToDirectory(gzip, Unpacked, overwriteFiles: false);
            }
        }
    }

    public string Root { get; }

    public string Archives { get; }

    public string Unpacked { get; }

    public string Output { get; }

    public int ExitCode { get; }

    public static string Version => Packaging.IconExport.Version;

    public string Folder(string platform) => Path.Combine(Unpacked, $"purrnook-{Version}-{platform}");

    public void Dispose() => Directory.Delete(Root, recursive: true);

    public static string CloneRoot()
    {
        // Climbs from the test binaries to the nearest folder holding Purrnook.sln; past the root
        // the folder is null and the method throws.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Purrnook.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new InvalidOperationException("the tests do not run inside the clone");
    }
}
