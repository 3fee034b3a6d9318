/*
 * Replaces the URL opener with a list to see which page the store helper opens, and steps the
 * engine by hand to see when an awaited web request resumes.
 */
using Purrnook.Engine;
using Purrnook.Engine.Services;
using Purrnook.Testing;
using Tarnvel.Utils;

namespace Tarnvel.Framework.Tests.Utils;

public sealed class StoreAndWebHelperTests
{
    [Fact]
    public void OpenStoreOpensTheStorePageOfThisApplication()
    {
        var opened = new List<Uri>();
        using var engine = EngineFixture.With(root => new RuntimeOptions { DataDirectory = root, UrlOpener = opened.Add });

        StoreUtils.OpenStore();

        var page = Assert.Single(opened);
        Assert.Equal(ToolkitSettings.StoreUriPrefix + App.Identifier, page.AbsoluteUri);
        Assert.StartsWith("https://", page.AbsoluteUri);
    }

    [Fact]
    public void AwaitingARequestResumesOnceItIsDone()
    {
        using var engine = new EngineFixture();
        var steps = new List<string>();

        async void Fetch()
        {
            steps.Add("sent");
            // The part before the await runs inside the call itself; the rest waits for the
            // engine, so "resumed" cannot appear before Step.
            await WebRequest.Get("ftp://127.0.0.1/refused");
            steps.Add("resumed");
        }

        Fetch();
        Assert.Equal(["sent"], steps);
        engine.Step();
        Assert.Equal(["sent", "resumed"], steps);
        // Further steps must not resume the method a second time.
        engine.Step(3);
        Assert.Equal(2, steps.Count);
    }
}
