/*
 * Instantiates templates under a parent that is already in place and checks the resulting world
 * positions. Each template's factory builds its objects without a parent, so whatever was worked
 * out there has to be redone once the copy is attached. Positions that depend only on anchors or
 * transforms are read before any further step; the list sized by a layout group is read after one.
 */
using System.Numerics;
using Purrnook.Engine.UI;

namespace Purrnook.Engine.Tests.UI;

/// Popups are templates instantiated under a canvas that already exists; they must be in place before
/// the frame that shows them draws.
public sealed class TemplateLayoutTests
{
    [Fact]
    public void APopupTemplateUnderACanvasIsLaidOutAtOnce()
    {
        using var ui = new UiFixture(1080, 1920);
        ui.Engine.Step();
        var popup = new Template("popup", () =>
        {
            var root = RectTransform.Create("popup");
            root.Place(UiPlace.Inset(40));
            Ui.Rect(root, "title", UiPlace.At(AnchorPreset.Top, 0, -20, 400, 100));
            var list = Ui.Rect(root, "list", UiPlace.At(AnchorPreset.Bottom, 0, 20, 600, 10));
            list.SceneObject.Add<VerticalLayoutGroup>();
            list.SceneObject.Add<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            for (var i = 0; i < 3; i++)
            {
                Ui.Rect(list, $"row {i}", UiPlace.Centered(600, 50)).SceneObject.Add<LayoutElement>().PreferredHeight = 50;
            }

            return root.SceneObject;
        });

        var made = EngineObject.Instantiate(popup, ui.Root)!;
        var title = (RectTransform)made.Transform.FindChild("title")!;

        // Checked before any step: the popup is inset by 40 and the title hangs 20 below its top,
        // giving 1860.
        Assert.Equal(1920f - 40f - 20f, title.WorldRect.YMax, 2);
        Assert.Equal(540f, title.WorldRect.Center.X, 2);
        ui.Engine.Step();
        var list = (RectTransform)made.Transform.FindChild("list")!;
        // Three rows of 50 replace the placeholder height of 10, and the list grows upward from
        // its bottom edge at 60.
        Assert.Equal(150f, list.Size.Y, 2);
        Assert.Equal(40f + 20f, list.WorldRect.Y, 2);
    }

    [Fact]
    public void AWorldTemplateUnderAMovedParentTakesItsParentsPlace()
    {
        using var ui = new UiFixture();
        var holder = new SceneObject("holder");
        holder.Transform.Position = new Vector3(3, 4, 0);
        var item = new Template("item", () =>
        {
            var o = new SceneObject("item");
            o.Transform.LocalPosition = new Vector3(1, 0, 0);
            // Reading Position makes the world position be computed while there is no parent, as
            // (1, 0, 0). If that value survived attachment, the check for (3, 4, 0) + (1, 0, 0)
            // would fail.
            _ = o.Transform.Position;
            return o;
        });

        var made = EngineObject.Instantiate(item, holder.Transform)!;

        Assert.Equal(new Vector3(4, 4, 0), made.Transform.Position);
    }
}
