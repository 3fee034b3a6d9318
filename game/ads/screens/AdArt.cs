/*
 * Gives the sample ads, the consent question and the offline popup one shared look: fixed colours,
 * panel sprites asked for by name, and a label helper that colours localized text.
 */
using System.Numerics;
using Purrnook.Engine;
using Purrnook.Engine.Rendering;
using Purrnook.Engine.UI;

namespace Purrnook.Game.Ads.Screens;

/// The sample ads' look: our own art under content/art/ads and the house palette.
internal static class AdArt
{
    public static readonly Color Ink = Color.FromHex("#5b3a29");
    public static readonly Color Cream = Color.FromHex("#fff8ea");
    public static readonly Color Coral = Color.FromHex("#e8826a");
    public static readonly Color Sage = Color.FromHex("#7fb487");
    public static readonly Color Dim = new(0.16f, 0.1f, 0.07f, 0.82f);

    public static Sprite Frame => Sprites.Ui("ads/frame", 120f, new Vector4(40, 40, 40, 40));

    public static Sprite Card => Sprites.Ui("ads/card", 96f, new Vector4(34, 34, 34, 34));

    public static Sprite Pill => Sprites.Ui("ads/pill", 60f, new Vector4(28, 28, 28, 28));

    /// <summary>
    /// The wording comes from the localization key and its args; the colour is set after Ui.Label
    /// has built the text, so it replaces whatever colour the label started with.
    /// </summary>
    public static Text Label(Transform parent, string name, UiPlace place, string key, float size, Color color, params object?[] args)
    {
        var text = Ui.Label(parent, name, place, key, size, args);
        text.Color = color;
        return text;
    }
}
