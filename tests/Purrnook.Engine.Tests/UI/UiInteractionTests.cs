/*
 * Checks which element receives a click when canvases overlap, groups lock or let input through,
 * and masks cut children off. ButtonAt makes each button write its name to a list, and ui.Click
 * sends a press and release through the engine's input, so the list shows what actually fired.
 * EventSystem.IsPointerOverUI answers a separate question: whether anything in the UI covers the
 * point, even if nothing was clicked.
 */
using System.Numerics;
using Purrnook.Engine.InputEvents;
using Purrnook.Engine.UI;

namespace Purrnook.Engine.Tests.UI;

public sealed class UiInteractionTests : IDisposable
{
    private readonly UiFixture ui = new(1080, 1920);

    public void Dispose() => ui.Dispose();

    [Fact]
    public void AButtonShownWhileItsGroupIsLockedLosesTheDisabledLookOnceTheGroupOpens()
    {
        var popup = ui.Panel("popup", ui.Root, Vector2.Zero, new Vector2(600, 600));
        var group = popup.SceneObject.Add<CanvasGroup>();
        group.Interactable = false;
        // The popup is hidden before the button is added, so the button first becomes active under
        // a group that is already locked.
        popup.SceneObject.SetActive(false);
        var (button, _) = ui.ButtonAt("claim", popup, Vector2.Zero, new Vector2(300, 120));
        popup.SceneObject.SetActive(true);
        ui.Engine.Step();
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.StateTint);

        // Only the group changes here. The button must notice on the next step and drop the
        // disabled tint, though its own Interactable was never touched.
        group.Interactable = true;
        ui.Engine.Step();
        Assert.Equal(button.NormalColor, button.TargetGraphic.StateTint);
    }

    [Fact]
    public void ButtonClickRunsItsCallbacks()
    {
        var (button, clicks) = ui.ButtonAt("play", ui.Root, Vector2.Zero, new Vector2(300, 120));
        ui.Click(UiFixture.CentreOf(button.Rect()));
        Assert.Equal(["play"], clicks);

        // The second click must leave the list at one entry, since the button is now disabled.
        button.Interactable = false;
        ui.Click(UiFixture.CentreOf(button.Rect()));
        Assert.Single(clicks);
    }

    [Fact]
    public void ButtonBehindAHigherCanvasDoesNotFire()
    {
        var (button, clicks) = ui.ButtonAt("behind", ui.Root, Vector2.Zero, new Vector2(300, 120));
        // Order 5 puts this canvas in front of the root's 0. Its full-size image has no button,
        // yet it takes the hit, which is why the click is lost while the pointer still counts as
        // over UI.
        var popup = ui.NewCanvas("popup", 5);
        var blocker = RectTransform.Create("blocker", popup.Rect);
        blocker.Stretch();
        blocker.SceneObject.Add<Image>();

        ui.Click(UiFixture.CentreOf(button.Rect()));

        Assert.Empty(clicks);
        Assert.True(EventSystem.IsPointerOverUI(UiFixture.CentreOf(button.Rect())));
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockLetsTheClickThrough()
    {
        var (button, clicks) = ui.ButtonAt("under", ui.Root, Vector2.Zero, new Vector2(300, 120));
        var popup = ui.NewCanvas("popup", 5);
        // The setting on the canvas object also covers the blocker below it. Apart from this line
        // the scene is the same as in the test where the click is stopped.
        popup.SceneObject.Add<CanvasGroup>().BlocksRaycasts = false;
        var blocker = RectTransform.Create("blocker", popup.Rect);
        blocker.Stretch();
        blocker.SceneObject.Add<Image>();

        ui.Click(UiFixture.CentreOf(button.Rect()));

        Assert.Equal(["under"], clicks);
    }

    [Fact]
    public void NonInteractableGroupBlocksButDoesNotClick()
    {
        var (button, clicks) = ui.ButtonAt("locked", ui.Root, Vector2.Zero, new Vector2(300, 120));
        // Interactable only stops the click; the button is still found under the pointer. Letting
        // the pointer through is the job of BlocksRaycasts.
        button.SceneObject.Add<CanvasGroup>().Interactable = false;
        ui.Click(UiFixture.CentreOf(button.Rect()));
        Assert.Empty(clicks);
        Assert.True(EventSystem.IsPointerOverUI(UiFixture.CentreOf(button.Rect())));
    }

    [Fact]
    public void MaskedChildOutsideTheMaskIsNotHit()
    {
        var viewport = ui.Panel("viewport", ui.Root, Vector2.Zero, new Vector2(400, 400));
        viewport.SceneObject.Add<Image>();
        viewport.SceneObject.Add<Mask>();
        var (inside, clicks) = ui.ButtonAt("inside", viewport, Vector2.Zero, new Vector2(100, 100));
        // This button spans 350 to 450 above the centre, while the mask ends at 200. Both buttons
        // share one list, so a wrong hit would show up as an extra "outside" entry.
        var (outside, _) = ui.ButtonAt("outside", viewport, new Vector2(0, 400), new Vector2(100, 100), clicks);

        ui.Click(UiFixture.CentreOf(outside.Rect()));
        ui.Click(UiFixture.CentreOf(inside.Rect()));

        Assert.Equal(["inside"], clicks);
        Assert.False(EventSystem.IsPointerOverUI(UiFixture.CentreOf(outside.Rect())));
    }

    [Fact]
    public void ClippedDrawingCarriesTheMaskRectangle()
    {
        var viewport = ui.Panel("viewport", ui.Root, Vector2.Zero, new Vector2(400, 400));
        // With its graphic hidden the viewport draws nothing, so the single item found below must
        // be the child.
        viewport.SceneObject.Add<Mask>().ShowMaskGraphic = false;
        viewport.SceneObject.Add<Image>();
        // The child spans 250 to 350 above the centre, fully outside the mask, and is still
        // listed. The item carries the mask's rectangle as its clip.
        ui.Panel("child", viewport, new Vector2(0, 300), new Vector2(100, 100)).SceneObject.Add<Image>();

        ui.Engine.Step();
        var item = Assert.Single(ui.Engine.Runtime.Frame.Ui.Items.ToArray());

        Assert.True(item.Clipped);
        Assert.Equal(viewport.WorldRect, item.Clip);
    }
}

/// <summary>
/// Shortens the cast that the tests above need; it throws if the button's transform is not a
/// RectTransform.
/// </summary>
internal static class ButtonExtensions
{
    public static RectTransform Rect(this Button button) => (RectTransform)button.Transform;
}
