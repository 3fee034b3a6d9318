using Purrnook.Engine;
using Purrnook.Engine.Localization;
using Purrnook.Engine.UI;
using Purrnook.Game.Authoring.UIKit;
using Purrnook.Game.UI.Notice;
using static Purrnook.Game.Authoring.UIKit.GameUiStyle;

namespace Purrnook.Game.Authoring.Boot;

/// The failed-save line: a soft strip near the top, over every popup, loading screen and ad, that lets
/// every press through to what lies below it.
public static class SaveNoticeTemplate
{
    public const int Order = 960;

    public static SaveNotice Build()
    {
        var root = new SceneObject("SaveNotice");
        var canvas = Ui.Canvas("SaveNoticeCanvas", Order);
        canvas.Transform.SetParent(root.Transform, keepWorld: false);

        // Below the level's top bar (coins, clock, settings), which stays readable above it.
        var strip = Ui.Panel(canvas.Transform, "Strip", UiPlace.At(AnchorPreset.StretchTop, 0, -250, -80, 84), InnerPanel);
        strip.RaycastTarget = false;
        var line = PopupParts.Say(strip.Transform, "Message", UiPlace.Inset(16), SaveNotice.Key, 38, "");
        line.Color = Ink;
        line.RaycastTarget = false;
        strip.SceneObject.SetActive(false);

        var notice = root.Add<SaveNotice>();
        notice.strip = strip.SceneObject;
        notice.message = line.Get<LocalizedText>()!;
        return notice;
    }
}
