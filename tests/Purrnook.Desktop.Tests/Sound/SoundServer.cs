using System.Diagnostics;

namespace Purrnook.Desktop.Tests.Sound;

/// A private PulseAudio server for one test class: its own runtime folder, no system service, one
/// null sink that every client plays into, and that sink's monitor to record from. When the server
/// cannot be started, <see cref="Problem"/> says why and the tests skip.
public sealed class SoundServer : IDisposable
{
    public const int Rate = 44100;

    private readonly string folder = Directory.CreateTempSubdirectory("purrnook-sound-").FullName;
    private readonly Process? server;

    public SoundServer()
    {
        Socket = Path.Combine(folder, "native");
        if (FindOnPath("pulseaudio") == null || FindOnPath("parec") == null)
        {
            Problem = "pulseaudio and parec (Debian: pulseaudio, pulseaudio-utils) are not installed";
            return;
        }

        var start = new ProcessStartInfo("pulseaudio") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[]
        {
            "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--disable-shm=yes", "--log-target=stderr",
            $"--load=module-null-sink sink_name=recorder rate={Rate}",
            $"--load=module-native-protocol-unix socket={Socket} auth-anonymous=1",
        })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["XDG_RUNTIME_DIR"] = folder;
        start.Environment["HOME"] = folder;
        server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.OutputDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var waited = Stopwatch.StartNew();
        while (!File.Exists(Socket) && !server.HasExited && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(50);
        }

        if (!File.Exists(Socket))
        {
            Problem = server.HasExited ? $"pulseaudio exited with code {server.ExitCode} at start" : "pulseaudio did not open its socket within 10 s";
        }
    }

    /// Why no server runs here, or null when it does.
    public string? Problem { get; }

    public string Socket { get; }

    /// What a client needs to reach this server and no other.
    public IReadOnlyDictionary<string, string?> ClientEnvironment => new Dictionary<string, string?>
    {
        ["PULSE_SERVER"] = "unix:" + Socket,
        ["PULSE_SINK"] = null,
        ["PULSE_SOURCE"] = null,
    };

    /// Starts recording the sink's monitor, mono, 16-bit, at <see cref="Rate"/>.
    public Recorder Record() => new(this);

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server?.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    internal static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    /// The monitor of the sink, read as it arrives; <see cref="Stop"/> ends it and hands back the samples.
    public sealed class Recorder
    {
        private readonly Process parec;
        private readonly Task<byte[]> reading;

        internal Recorder(SoundServer owner)
        {
            var start = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { "--device=recorder.monitor", "--format=s16le", $"--rate={Rate}", "--channels=1", "--raw", "--latency-msec=20" })
            {
                start.ArgumentList.Add(arg);
            }

            foreach (var (name, value) in owner.ClientEnvironment)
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

            Clock = Stopwatch.StartNew();
            parec = Process.Start(start)!;
            parec.ErrorDataReceived += (_, _) => { };
            parec.BeginErrorReadLine();
            reading = ReadAll(parec.StandardOutput.BaseStream);
        }

        /// Started with the recorder: sample i was heard about <see cref="StartedAt"/> + i / Rate on it.
        public Stopwatch Clock { get; }

        public float[] Stop()
        {
            // Let the last sounds reach the monitor before the recorder goes.
            Thread.Sleep(300);
            if (!parec.HasExited)
            {
                parec.Kill();
            }

            parec.WaitForExit(5000);
            var bytes = reading.Result;
            var samples = new float[bytes.Length / 2];
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
            }

            parec.Dispose();
            return samples;
        }

        /// Seconds on <see cref="Clock"/> at which the recording's first sample was heard: the recorder
        /// takes a moment to connect, and its samples start then, not when it was launched.
        public double StartedAt { get; private set; }

        private async Task<byte[]> ReadAll(Stream stream)
        {
            using var all = new MemoryStream();
            var buffer = new byte[4096];
            try
            {
                for (var read = await stream.ReadAsync(buffer); read > 0; read = await stream.ReadAsync(buffer))
                {
                    if (all.Length == 0)
                    {
                        StartedAt = Clock.Elapsed.TotalSeconds - (read / 2.0 / Rate);
                    }

                    all.Write(buffer, 0, read);
                }
            }
            catch (IOException)
            {
            }

            return all.ToArray();
        }
    }
}
