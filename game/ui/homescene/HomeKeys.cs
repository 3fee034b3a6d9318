using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Game.UI.Controls;

namespace Purrnook.Game.UI.HomeScene;

/// The home screen's keys and pad buttons, so a player with only a pad (or a keyboard) can play from the
/// map and answer every popup: the rows of <see cref="KeyBindings"/> that act on the home screen,
/// answered by its popup controller's top popup.
public class HomeKeys : Component
{
    private PadCursor? cursor;

    public PadCursor Cursor => cursor ??= SceneObject.Get<PadCursor>() ?? SceneObject.Add<PadCursor>();

    protected override void OnUpdate() => PopupKeys.Answer(KeyScene.Home, Get<HomePopupController>(), Cursor);
}
