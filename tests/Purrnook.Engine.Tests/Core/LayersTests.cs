namespace Purrnook.Engine.Tests.Core;

public sealed class LayersTests
{
    [Fact]
    public void NamedLayersAndMasks()
    {
        var mask = Layers.Mask("ItemZone", "DraggableItem", "NoSuchLayer");

        Assert.True(Layers.InMask(Layers.ItemZone, mask));
        Assert.True(Layers.InMask(Layers.DraggableItem, mask));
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
