/*
 * Tests the registry of named layers: new names get rising numbers from FirstGameLayer on, and
 * adding a name again returns its existing number.
 */
namespace Purrnook.Engine.Tests.Core;

public sealed class LayersTests
{
    [Fact]
    public void NamedLayersAndMasks()
    {
        var zones = Layers.Add("Zones");
        var pieces = Layers.Add("Pieces");
        // The unknown name must neither throw nor put the default layer in the mask.
        var mask = Layers.Mask("Zones", "Pieces", "NoSuchLayer");

        Assert.True(zones >= Layers.FirstGameLayer && pieces > zones, $"{zones}, {pieces}");
        Assert.True(Layers.InMask(zones, mask));
        Assert.True(Layers.InMask(pieces, mask));
        Assert.False(Layers.InMask(Layers.Default, mask));
        Assert.Equal(-1, Layers.NameToLayer("NoSuchLayer"));
        Assert.Equal("UI", Layers.LayerToName(Layers.UI));
    }

    [Fact]
    public void AddingALayerIsIdempotent()
    {
        var first = Layers.Add("Effects");
        Assert.Equal(first, Layers.Add("Effects"));
        Assert.Equal("Effects", Layers.LayerToName(first));
    }
}
