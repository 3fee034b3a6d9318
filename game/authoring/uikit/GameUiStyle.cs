using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;

namespace Purrnook.Game.Authoring.UIKit;

/// The one look of the game's interface: warm cream panels framed in wood, dark brown ink, and a
/// four-step type scale. Every screen takes its colours, sizes and frame sprites from here.
public static class GameUiStyle
{
    public static readonly Color Ink = Color.FromHex("#4A3426");
    public static readonly Color SoftInk = Color.FromHex("#8A6A50");
    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color OnButton = Color.White;
    public static readonly Color Dim = new(0.17f, 0.09f, 0.04f, 0.62f);
    // the freeze's seconds, deep blue so they read on the pale ice and the room behind it
    public static readonly Color FrostInk = Color.FromHex("#1F5D8C");
    // a coin gain's "+N": the coins' amber, dark enough to read on cream and on every room
    public static readonly Color CoinGainInk = Color.FromHex("#B5650A");
    public static readonly Color Gold = Color.FromHex("#F5A623");
    public static readonly Color Shade = new(0.1f, 0.06f, 0.03f, 0.55f);

    public const float Title = 68f;
    public const float Heading = 54f;
    public const float Body = 42f;
    public const float Caption = 34f;

    public static Sprite Panel => Sprites.Ui("ui/panel", 160f, new Vector4(52f));

    public static Sprite InnerPanel => Sprites.Ui("ui/panel-inner", 96f, new Vector4(30f));

    /// A button face: "green", "orange", "blue" or "wood".
    public static Sprite Button(string colour) => Sprites.Ui("ui/button-" + colour, 100f, new Vector4(42f, 40f, 42f, 40f));

    public static Sprite BarBack => Sprites.Ui("ui/bar-back", 60f, new Vector4(28f));
}
