/*
 * Checks which process-wide state passes from one runtime to the next. The first test changes many
 * static settings under one fixture, disposes it and expects defaults under a second. The other
 * sets the screen size with no runtime open and expects the new one to keep it.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Testing;

namespace Purrnook.Engine.Tests.Loop;

/// Tests, tools and the level checker run runtime after runtime in one process: none may see another's state.
public sealed class RuntimeStateTests
{
    [Fact]
    public void ARuntimeCreatedAfterAnotherInheritsNothing()
    {
        using (var first = new EngineFixture())
        {
            Screen.SetSize(1080, 2340);
            Screen.SafeArea = new RectangleF(0, 80, 1080, 2200);
            SortingLayers.Add("Front");
            Layers.Add("Effects");
            // A line lasting 60 seconds outlives the single frame below, so an empty list in the
            // second runtime comes from clearing and not from expiry.
            DebugLines.Add(Vector3.Zero, Vector3.One, Color.White, duration: 60f);
            TextMetrics.Measurer = new FixedMeasurer();
            new SceneObject("camera") { Tag = Camera.MainTag }.Add<Camera>();
            new SceneObject("rig").Add<VirtualCamera>();
            Ui.Canvas("Canvas");
            first.Step();
            // Proves that the camera was registered, without which the null check in the second
            // runtime would mean nothing.
            Assert.NotNull(Camera.Main);
        }

        using var second = new EngineFixture();

        Assert.Equal((540, 960), (Screen.Width, Screen.Height));
        Assert.Equal(new RectangleF(0, 0, 540, 960), Screen.SafeArea);
        Assert.Equal(["Default"], SortingLayers.All);
        Assert.Equal(-1, Layers.NameToLayer("Effects"));
        Assert.Equal(-1, Layers.NameToLayer("ItemZone"));
        Assert.Empty(DebugLines.Current);
        Assert.IsType<EstimatedTextMeasurer>(TextMetrics.Measurer);
        Assert.Null(Camera.Main);
        Assert.Null(VirtualCamera.Live);
        Assert.Empty(Canvas.AllEnabled);
    }

    [Fact]
    public void WhatAHostSetsBeforeCreatingARuntimeIsTakenByIt()
    {
        // A reset at creation would lose this size, so the clearing that the other test expects
        // has to happen when the earlier runtime is disposed.
        Screen.SetSize(1080, 1920);
        using var engine = new EngineFixture();

        var canvas = Ui.Canvas("Canvas");

        Assert.Equal(1080, Screen.Width);
        Assert.Equal(1f, canvas.ScaleFactor, 3);
    }

    /// <summary>
    /// A type of its own, so the check for EstimatedTextMeasurer fails if this measurer survives
    /// the first runtime.
    /// </summary>
    private sealed class FixedMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, string font, float size, float maxWidth, float lineSpacing) => new(size, size);
    }
}
