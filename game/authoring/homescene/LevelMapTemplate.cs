using System.Numerics;
using Dev.Scripts.UI.HomeScene;
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Events;
using Tarnvel.UI.Buttons;
using static Purrnook.Authoring.UiKit.GameUiStyle;
using static Purrnook.Authoring.UiKit.PopupParts;

namespace Purrnook.Authoring.HomeScene;

/// The level map: one entry per level in a scrolling column, alternating left and right of a dotted
/// path of paw prints, each a round wooden tag with its number and stars.
public static class LevelMapTemplate
{
    public const float Row = 275f;

    public static ScrollRect Build(Transform parent, UiPlace place, GameAssets assets, Event click, out RectTransform content)
    {
        var view = Ui.Rect(parent, "Levels", place);
        view.SceneObject.Add<Mask>();
        var scroll = view.SceneObject.Add<ScrollRect>();
        Ui.Panel(view, "Catch", UiPlace.Fill, color: new Color(1f, 1f, 1f, 0f)).RaycastTarget = true;
        content = Ui.Rect(view, "Content", UiPlace.At(AnchorPreset.StretchTop, 0, 0, 0, 0));
        var count = Math.Max(1, assets.LevelsData.LevelsCount);
        content.SizeDelta = new Vector2(0, count * Row + 400);
        scroll.Content = content;
        scroll.Horizontal = false;
        for (var level = 1; level <= count; level++)
        {
            Entry(content, level, assets, click);
        }

        return scroll;
    }

    private static void Entry(RectTransform content, int level, GameAssets assets, Event click)
    {
        var slot = Ui.Rect(content, "Level " + level, UiPlace.At(AnchorPreset.Top, 0, -200 - (level - 1) * Row, 1000, Row));
        var entry = slot.SceneObject.Add<ChooseLevel>();
        entry.levelsData = assets.LevelsData;
        entry.buttonClickEvent = click;
        entry.leftStep = Steps(slot, "LeftStep", 1f);
        entry.rightStep = Steps(slot, "RightStep", -1f);

        var body = Ui.Rect(slot, "Content", UiPlace.Centered(240, 240));
        entry.content = body;
        entry.completedGO = Ui.Image(body, "Completed", UiPlace.Centered(220, 220), "home/node").SceneObject;
        entry.baseGO = Ui.Image(body, "Base", UiPlace.Centered(220, 220), "home/node-current").SceneObject;
        var press = entry.baseGO.Add<RippleButton>();
        press.m_OnClick.Add(entry.Play);
        entry.completedGO.Add<RippleButton>().m_OnClick.Add(entry.Play);
        entry.text = Number(body, "Number", UiPlace.At(AnchorPreset.Center, 0, 6, 160, 110), level.ToString(), 84, Ink);
        var black = Ui.Image(body, "Black", UiPlace.Centered(220, 220), "home/node");
        black.Color = new Color(0.25f, 0.17f, 0.12f, 0.7f);
        black.RaycastTarget = false;
        entry.blackGO = black.SceneObject;
        entry.lockGO = Ui.Image(body, "Lock", UiPlace.At(AnchorPreset.Center, 0, 0, 110, 110), "ui/icon-lock").SceneObject;
        entry.checkGO = Ui.Image(body, "Check", UiPlace.At(AnchorPreset.BottomRight, 10, -10, 80, 80), "home/check").SceneObject;

        entry.stars = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            Ui.Image(body, "StarSlot" + i, UiPlace.At(AnchorPreset.Top, (i - 1) * 68, 44 + (i == 1 ? 18 : 0), 66, 66), "ui/star-off").RaycastTarget = false;
            var star = Ui.Image(body, "Star" + i, UiPlace.At(AnchorPreset.Top, (i - 1) * 68, 44 + (i == 1 ? 18 : 0), 66, 66), "ui/star-on");
            star.RaycastTarget = false;
            entry.stars[i] = star.SceneObject;
        }
    }

    // Paw prints from this entry's side down to the next entry's side: direction 1 walks from the left
    // entry to the right one, -1 from the right entry to the left one.
    private static SceneObject Steps(RectTransform slot, string name, float direction)
    {
        var path = Ui.Rect(slot, name, UiPlace.Fill);
        for (var i = 1; i <= 4; i++)
        {
            var t = i / 5f;
            var x = direction * (-250f + 500f * t);
            var y = -Row * t;
            var paw = Ui.Image(path, "Paw" + i, UiPlace.At(AnchorPreset.Center, x, y, 56, 56), "home/paw");
            paw.RaycastTarget = false;
            paw.Color = new Color(1f, 1f, 1f, 0.85f);
            paw.RectTransform.LocalEulerAngles = new Vector3(0, 0, direction > 0 ? -130 : 130);
        }

        path.SceneObject.SetActive(false);
        return path.SceneObject;
    }
}
