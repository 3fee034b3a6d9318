using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Game.Ads;
using Purrnook.Game.Ads.Settings;
using Purrnook.Platform;
using Purrnook.Platform.Ads;
using Purrnook.Platform.Consent;
using Purrnook.Testing;

namespace Purrnook.Game.Tests.Ads;

/// A runtime with the ad services installed from settings made here (one-second loads, fill rates the
/// test picks), the first scene's ad objects built, and a presenter the test drives by hand. Frames are
/// a tenth of a second, so game time is easy to read.
public sealed class AdsFixture : IDisposable
{
    public const float Tick = 0.1f;

    public AdsFixture(double mediationFill = 1, double directFill = 1, int delay = 60, bool consentAnswered = true, Action<AdsSettings>? configure = null, Func<NetworkReachability>? reachability = null)
    {
        Engine = EngineFixture.With(root => new RuntimeOptions { DataDirectory = root, Seed = 7, Reachability = reachability });
        Settings = TestAdSettings.Make(latency: 1, mediationFill, directFill, delay);
        configure?.Invoke(Settings);
        Consent = new HeldConsentPresenter { AnswerOnAsk = consentAnswered };
        Services = AdsRuntime.Install(Engine.Runtime, Settings, new PendingLoads(Engine.Runtime), Presenter, Consent);
        Engine.Spawn(() =>
        {
            AdsObjects.Build();
            return new SceneObject("marker");
        });
    }

    public EngineFixture Engine { get; }

    public AdsSettings Settings { get; }

    public ManualAdPresenter Presenter { get; } = new();

    public HeldConsentPresenter Consent { get; }

    public PlatformServices Services { get; }

    public AdMgr Ads => AdMgr.Instance!;

    public RootManager Root => RootManager.Instance!;

    public ApplovinAds Mediation => (ApplovinAds)Ads.Adapter!;

    public float Now => Time.SinceStart;

    public void Seconds(float seconds) => Engine.Step((int)MathF.Round(seconds / Tick), Tick);

    /// Runs until the mediation formats have had time to initialise and fill their first loads.
    public void UntilLoaded() => Seconds(6f);

    /// Steps frames until the condition holds, for work that finishes on a worker thread (a fetch);
    /// gives up after a few seconds of wall time.
    public void Until(Func<bool> done, float delta = Tick)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Engine.Step(1, delta);
            Thread.Sleep(1);
        }

        Assert.True(done(), "gave up waiting");
    }

    public static void WriteConfigFile(string name, string text)
    {
        var folder = Runtime.Current!.Folders.Config;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name), text);
    }

    public bool Logged(string line) => Engine.Log.Lines.Any(l => l.Message == line);

    public List<string> EventNames => Services.Analytics.Recent.Select(e => e.Name).ToList();

    public void Dispose() => Engine.Dispose();
}

/// Asks like the real dialog, and answers with "personalised" at once unless told to wait.
public sealed class HeldConsentPresenter : IConsentPresenter
{
    private Action<bool>? pending;

    public bool AnswerOnAsk { get; set; } = true;

    public int Asked { get; private set; }

    public void Ask(Action<bool> answered)
    {
        Asked++;
        if (AnswerOnAsk)
        {
            answered(true);
        }
        else
        {
            pending = answered;
        }
    }

    public void Answer(bool personalised)
    {
        var answer = pending ?? throw new InvalidOperationException("Nothing was asked.");
        pending = null;
        answer(personalised);
    }
}
