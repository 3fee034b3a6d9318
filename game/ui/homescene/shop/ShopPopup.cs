using System.Numerics;
using Purrnook.Engine.Services;
using Purrnook.Engine.UI;
using Tarnvel.UI.Popups;

namespace Dev.Scripts.UI.HomeScene;

/// The shop: a popup holding purchasable packages. Its rows stack from the top each time it opens, one
/// column in a tall window and two in a wide one, so an offer that is gone (ads removed) leaves no gap,
/// and the panel is as tall as its rows need.
public class ShopPopup : BasePopup
{
    // the package rows, in the order they show; set by the template
    public RectTransform[] rows = [];

    // the wooden panel the rows sit on
    public RectTransform? panel;

    public const float FirstRowTop = -230f;
    public const float RowStep = 196f;
    public const float ColumnStep = 860f;
    public const float RowHeight = 180f;
    private const float Foot = 54f;

    public override void BeforeShow(object? data)
    {
        base.BeforeShow(data);
        // A package's own first frame comes after the popup opens: refreshed here, an offer already
        // spent (ads removed in an earlier run or in the remove-ads popup) is hidden before the rows stack.
        foreach (var row in rows)
        {
            row.Get<Dev.Scripts.Full_Ads.IAPPackage>()?.Init();
        }

        Stack();
    }

    public override void ListenEvents()
    {
        base.ListenEvents();
        PlayAreaShape.Turned += OnTurned;
    }

    public override void StopListenEvents()
    {
        PlayAreaShape.Turned -= OnTurned;
        base.StopListenEvents();
    }

    private void OnTurned(PlayAreaShape shape) => Stack();

    public void Stack()
    {
        var shown = rows.Where(r => r.SceneObject.ActiveSelf).ToList();
        var columns = CanvasScaler.ArrangesLandscape(this) ? 2 : 1;
        for (var i = 0; i < shown.Count; i++)
        {
            var (row, column) = (i / columns, i % columns);
            var x = columns == 1 ? 0f : (column - 0.5f) * ColumnStep;
            shown[i].AnchoredPosition = new Vector2(x, FirstRowTop - (row * RowStep));
        }

        if (panel != null)
        {
            var lines = (shown.Count + columns - 1) / columns;
            panel.SizeDelta = new Vector2(columns == 1 ? 940f : 1800f, -FirstRowTop + ((Math.Max(1, lines) - 1) * RowStep) + RowHeight + Foot);
        }
    }
}
