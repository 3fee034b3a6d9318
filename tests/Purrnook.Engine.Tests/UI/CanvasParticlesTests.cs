/*
 * Checks that particles emitted under a canvas land in the frame's UI list, at canvas scale, and
 * take on the alpha of their canvas group. Each test builds a UI fixture, steps once before Play,
 * then steps again and reads the finished quads from the runtime's frame.
 */
using System.Numerics;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Engine.Tests.UI;

/// Effects on a popup: particles under a canvas draw with the canvas, in canvas units.
public sealed class CanvasParticlesTests
{
    [Fact]
    public void ParticlesOnACanvasDrawWithItNotWithTheWorld()
    {
        using var ui = new UiFixture(540, 960);
        var star = new Texture("star", 8, 8);
        var popup = Ui.Panel(ui.Root, "popup", UiPlace.Centered(600, 600));
        var burst = Ui.Particles(popup.Transform, "stars", UiPlace.At(AnchorPreset.Top, 0, -100, 10, 10), new Sprite("star", star, pixelsPerUnit: 1f));
        burst.BurstCount = 5;
        // With no spread, gravity or spin and with equal speeds and sizes, the five particles move
        // alike, so checking one quad is enough.
        burst.Spread = 0f;
        burst.Direction = 0f;
        burst.MinSpeed = burst.MaxSpeed = 200f;
        burst.Gravity = Vector2.Zero;
        burst.StartSize = burst.EndSize = 40f;
        burst.Spin = 0f;
        // Longer than the second that is stepped, so no particle expires before the count.
        burst.Lifetime = 10f;
        ui.Engine.Step();

        burst.Play();
        ui.Engine.Step(60);

        // Filtering by texture keeps the quads of other UI elements out of the count.
        var quads = ui.Engine.Runtime.Frame.Ui.Items.ToArray().Where(i => i.Texture == star).ToArray();
        Assert.Equal(5, quads.Length);
        Assert.Equal(0, ui.Engine.Runtime.Frame.World.Count);
        // One second at 200 canvas units a second to the right of the emitter, 40 units square; the canvas is at half scale.
        var centre = (quads[0].V0.Position + quads[0].V2.Position) / 2f;
        var emitter = burst.Transform.Position;
        Assert.Equal(emitter.X + 100f, centre.X, 0);
        Assert.Equal(emitter.Y, centre.Y, 0);
        // The corners V0 and V2 lie opposite each other: a side of 40 * 0.5 = 20 gives a diagonal
        // of 20 times the root of 2.
        Assert.Equal(20f * MathF.Sqrt(2f), Vector2.Distance(quads[0].V0.Position, quads[0].V2.Position), 2);
    }

    [Fact]
    public void AFadedPopupFadesItsParticles()
    {
        using var ui = new UiFixture();
        var popup = Ui.Panel(ui.Root, "popup", UiPlace.Centered(600, 600));
        var group = popup.SceneObject.Add<CanvasGroup>();
        var burst = Ui.Particles(popup.Transform, "stars", UiPlace.Centered(10, 10), new Sprite("dot", Texture.White, pixelsPerUnit: 1f));
        // White at both ends holds the particle's own alpha at 1, so the 0.5 below can come only
        // from the group.
        burst.StartColor = burst.EndColor = Color.White;
        burst.Lifetime = 10f;
        ui.Engine.Step();
        burst.Play();

        group.Alpha = 0.5f;
        ui.Engine.Step();

        // Takes the last item, as the particles are drawn after the popup that holds them.
        var quad = ui.Engine.Runtime.Frame.Ui.Items.ToArray().Last();
        Assert.Equal(0.5f, quad.Color.A, 3);
    }
}
