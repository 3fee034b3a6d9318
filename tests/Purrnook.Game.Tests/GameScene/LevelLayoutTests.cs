/*
 * Loads the level scene in a chosen preview state and window size, then compares the rectangles of
 * its cards, buttons and HUD parts. Both theories start with Open, which must run before Screen or
 * the popup controller is read, as these are static and reflect the scene just loaded. Buttons
 * gathers the named rectangles, Inside checks them against the card or screen, and AllApart checks
 * them against each other.
 */
using Dev.Scripts.UI.GameScene;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring;
using Purrnook.Game.Authoring.GameScene;
using Purrnook.Game.Tests.Level;
using Tarnvel.UI.Buttons;

namespace Purrnook.Game.Tests.GameScene;

/// The level's HUD and popups in a tall window and in wide ones: every card fits the window with its
/// buttons inside it and apart, and in a wide window the HUD keeps to the corners, off the room.
public sealed class LevelLayoutTests
{
    /// <summary>
    /// Crosses each preview state with one tall window and three wide ones, from 4:3 (1024x768) to
    /// 16:9 (1920x1080). A state added to PopupTable.PreviewStates is picked up here without
    /// further change.
    /// </summary>
    public static TheoryData<string, int, int> StatesAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var state in PopupTable.PreviewStates)
        {
            foreach (var (w, h) in new[] { (540, 960), (1024, 768), (1280, 800), (1920, 1080) })
            {
                data.Add(state, w, h);
            }
        }

        return data;
    }

    /// <summary>
    /// The window is sized before the scene loads, and the scene is registered before it is loaded
    /// by name. The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static LevelFixture Open(string state, int width, int height)
    {
        var level = new LevelFixture(shipped: true);
        level.Window(width, height);
        Engine.Scenes.Register(InterfacePreview.Definition(state));
        Engine.Scenes.Load(InterfacePreview.Name);
        level.Step();
        level.WaitForRoom();
        level.Seconds(4);
        return level;
    }

    [Theory]
    [MemberData(nameof(StatesAndWindows))]
    public void EachPopupFitsTheWindowWithItsButtonsInsideAndApart(string state, int width, int height)
    {
        using var level = Open(state, width, height);
        var popup = state == "hud" ? null : GamePopupController.Instance!.Current;
        var where = $"{state} at {width}x{height}";
        // The plain HUD has no card to measure, so its case ends here. For another state a missing
        // popup fails the assertion instead of passing unnoticed.
        if (popup == null)
        {
            Assert.Equal("hud", state);
            return;
        }

        var panel = popup.SceneObject.FindAllInChildren<RectTransform>().First(r => r.SceneObject.Name == "Panel").WorldRect;
        Assert.True(Inside(panel, new RectangleF(0, 0, Screen.Width, Screen.Height)), $"{where}: the card {panel} leaves the {Screen.Width}x{Screen.Height} screen");
        if (Purrnook.Engine.Services.PlayAreaShape.Current.IsLandscape)
        {
            // A card for the window, not a phone's card in the middle of a dimmed room.
            Assert.True(panel.Width >= Screen.Width * 0.5f, $"{where}: the card is {panel.Width} of {Screen.Width} wide");
        }

        var buttons = Buttons(popup.SceneObject);
        // Without this, a card with no active buttons would pass the loop below unchecked.
        Assert.NotEmpty(buttons);
        // The close button sits on the card's corner by design; everything else is inside.
        foreach (var (name, rect) in buttons.Where(b => b.Name != Tarnvel.UI.Popups.BasePopup.CloseButton))
        {
            Assert.True(Inside(rect, panel), $"{where}: {name} at {rect} sticks out of the card {panel}");
        }

        // The close button is included again here: it may stick out of the card but may not cover
        // another button.
        AllApart(where, buttons);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void TheHudsPartsAreOnScreenApartAndInAWideWindowInItsCorners(int width, int height)
    {
        using var level = Open("hud", width, height);
        var where = $"{width}x{height}";
        var parts = Buttons(level.Hud.SceneObject);
        foreach (var name in new[] { "Countdown", "Coins" })
        {
            parts.Add((name, level.Hud.SceneObject.FindAllInChildren<RectTransform>().First(r => r.SceneObject.Name == name).WorldRect));
        }

        // Six active buttons plus the two parts added above; a button that is missing or hidden
        // fails here.
        Assert.Equal(8, parts.Count);
        var screen = new RectangleF(0, 0, Screen.Width, Screen.Height);
        foreach (var (name, rect) in parts)
        {
            Assert.True(Inside(rect, screen), $"{where}: {name} at {rect} is off the screen");
            // Only the centre is tested: on a screen 1200 wide it must lie below 400 or above 800,
            // though an edge may cross those lines.
            if (Purrnook.Engine.Services.PlayAreaShape.Current.IsLandscape)
            {
                // The middle third is the room's: nothing of the HUD sits there.
                Assert.True(rect.Center.X < Screen.Width / 3f || rect.Center.X > Screen.Width * 2f / 3f, $"{where}: {name} at {rect} sits in the middle of the room");
            }
        }

        AllApart(where, parts);
    }

    /// <summary>
    /// Buttons that are inactive, or sit under an inactive parent, are left out. Each call returns
    /// a new list, so a caller may add to it.
    /// </summary>
    private static List<(string Name, RectangleF Rect)> Buttons(SceneObject root) =>
        [.. root.FindAllInChildren<RippleButton>().Where(b => b.SceneObject.ActiveInHierarchy).Select(b => (b.SceneObject.Name, ((RectTransform)b.Transform).WorldRect))];

    private static void AllApart(string where, List<(string Name, RectangleF Rect)> parts)
    {
        // Starting j after i compares each pair once and no part with itself; eight parts give 28
        // comparisons.
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                Assert.False(Overlaps(parts[i].Rect, parts[j].Rect), $"{where}: {parts[i].Name} at {parts[i].Rect} overlaps {parts[j].Name} at {parts[j].Rect}");
            }
        }
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: against an outer edge at 0, an inner
    /// edge at -0.4 passes and one at -0.6 fails.
    /// </summary>
    private static bool Inside(RectangleF inner, RectangleF outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The comparisons are strict, so parts that only touch do not overlap: spans 0 to 100 and 100
    /// to 200 fail 100 &lt; 100.
    /// </summary>
    private static bool Overlaps(RectangleF a, RectangleF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
