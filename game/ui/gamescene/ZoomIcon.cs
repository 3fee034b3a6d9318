using Dev.Scripts.GamePlay;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Game.UI.GameScene;

/// The zoom button's glyph says what a press will do: "+" while the room is seen whole, "−" while the
/// view is close. It follows the level's framing, which also changes without the button (the opening
/// move to the close-up, the win's zoom-out).
public class ZoomIcon : Component
{
    public Image icon = null!;
    public Sprite zoomIn = null!;
    public Sprite zoomOut = null!;

    private LevelManager? level;

    public bool ShowsZoomOut => icon.Sprite == zoomOut;

    // The room arrives a moment after the HUD; until then the glyph stays "+". The singleton's own
    // lookup is not used, as it would make a stand-in level.
    protected override void OnUpdate()
    {
        if (!level.IsLive())
        {
            level = FindFirst<LevelManager>();
        }

        var wanted = level == null || level.isZoomOut ? zoomIn : zoomOut;
        if (icon.Sprite != wanted)
        {
            icon.Sprite = wanted;
        }
    }
}
