/*
 * Exercises the simulated ad network and the consent flow without a real service. Network wires an
 * SDK whose loads and ad presenter share one PendingLoads on the fixture's runtime, so their
 * results arrive as the test steps frames. Handlers are attached before the call that triggers
 * them, since the tests learn of results through events.
 */
using Purrnook.Platform.Ads;
using Purrnook.Platform.Consent;
using Purrnook.Testing;

namespace Purrnook.Platform.Tests.Ads;

public sealed class SimulatedNetworkTests : IDisposable
{
    private readonly EngineFixture engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheSameSeedGivesTheSameLatenciesAndFills()
    {
        var simulation = new NetworkSimulation { MinLatency = 0.5f, MaxLatency = 2f, FillRate = 0.3 };
        var a = new SimulatedFill(simulation, 42);
        var b = new SimulatedFill(simulation, 42);

        // Both sides draw a latency and then a fill in the same order, so equal lists mean that
        // equal seeds give equal sequences, here over 50 pairs.
        var first = Enumerable.Range(0, 50).Select(_ => (a.NextLatency(), a.NextFills())).ToList();
        var second = Enumerable.Range(0, 50).Select(_ => (b.NextLatency(), b.NextFills())).ToList();

        Assert.Equal(first, second);
        Assert.All(first, x => Assert.InRange(x.Item1, 0.5f, 2f));
    }

    [Fact]
    public void ALoadReportsAfterItsLatencyOnTheMainThreadFrames()
    {
        var sdk = Network(fill: 1, latency: 0.5f);
        var loaded = 0;
        // The load is requested only once the SDK reports that it is initialized, so the 0.5
        // second latency starts there and not at the InitializeSdk call.
        sdk.OnSdkInitializedEvent += () => sdk.Interstitial.Load("unit");
        sdk.Interstitial.OnAdLoadedEvent += (_, _) => loaded++;
        sdk.InitializeSdk();

        // Nothing may have loaded after 40 frames, and the ad must be there after 45, which
        // brackets the moment of arrival.
        engine.Step(40);
        Assert.Equal(0, loaded);
        engine.Step(5);
        Assert.Equal(1, loaded);
        Assert.True(sdk.Interstitial.IsReady("unit"));
        Assert.False(sdk.Interstitial.IsReady("other"));
    }

    [Fact]
    public void ShowingWithoutAnAdFailsToDisplay()
    {
        var sdk = Network(fill: 0, latency: 0.1f);
        ErrorInfo? failure = null;
        sdk.Rewarded.OnAdDisplayFailedEvent += (_, error, _) => failure = error;

        // Nothing was loaded and no frame is stepped afterwards, so the failure has to be raised
        // during Show itself.
        sdk.Rewarded.Show("unit");

        Assert.Equal("AdNotReady", failure?.Code);
    }

    [Fact]
    public void ConsentNotRequiredNeedsNoFormAndAsksNobody()
    {
        var presenter = new CountingPresenter();
        var consent = new ConsentInformation(presenter, requiredByDefault: true);
        var done = false;

        // The debug geography has to win over requiredByDefault, which is true here and would
        // otherwise call for a form.
        consent.Update(new ConsentRequestParameters { ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.NotEea } }, _ => done = true);
        engine.Step();

        Assert.True(done);
        Assert.Equal(ConsentStatus.NotRequired, consent.Status);
        Assert.False(consent.IsConsentFormAvailable());
        Assert.True(consent.CanRequestAds);
        Assert.Equal(0, presenter.Asked);
    }

    private MediationAdSdk Network(double fill, float latency)
    {
        var loads = new PendingLoads(engine.Runtime);
        // Equal bounds leave a single possible latency, so tests can count frames against it.
        var simulation = new NetworkSimulation { MinLatency = latency, MaxLatency = latency, FillRate = fill };
        return new MediationAdSdk(loads, new SimulatedFill(simulation, 1), new TimedAdPresenter(loads, 1f), new ReadyConsent());
    }

    /// <summary>
    /// Answers yes at once, so a wrongly asked question would not stall the test but would show in
    /// the count.
    /// </summary>
    private sealed class CountingPresenter : IConsentPresenter
    {
        public int Asked { get; private set; }

        public void Ask(Action<bool> answered)
        {
            Asked++;
            answered(true);
        }
    }
}
