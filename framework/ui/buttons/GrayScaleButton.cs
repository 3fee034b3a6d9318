/*
 * Swaps the look of all images and texts below an object while enabled. Enabling collects them,
 * inactive ones included, and saves the material or colour of each before overwriting it;
 * disabling writes the saved values back. The two dictionaries carry that state from one call to
 * the other.
 */
using Purrnook.Engine;
using Purrnook.Engine.UI;
using Tarnvel.Core;

namespace Tarnvel.UI.Buttons;

/// Greys a control while enabled (images take the grey material, texts a grey of their own colour's
/// brightness) and gives every element back what it had when disabled.
public class GrayScaleButton : BaseMono
{
    public UiMaterial grayScaleMat = UiMaterial.Greyscale;
    private readonly Dictionary<Image, UiMaterial> images = [];
    private readonly Dictionary<Text, Color> texts = [];
    private readonly List<Image> foundImages = [];
    private readonly List<Text> foundTexts = [];

    public override void DoEnable()
    {
        // Emptied first so that elements from an earlier enabling are not restored later.
        images.Clear();
        texts.Clear();
        foundImages.Clear();
        foundTexts.Clear();
        SceneObject.CollectInChildren(foundImages, includeInactive: true);
        SceneObject.CollectInChildren(foundTexts, includeInactive: true);
        foreach (var image in foundImages)
        {
            images[image] = image.Material;
            image.Material = grayScaleMat;
        }

        foreach (var text in foundTexts)
        {
            texts[text] = text.Color;
            text.Color = Grey(text.Color);
        }
    }

    public override void DoDisable()
    {
        foreach (var (image, material) in images)
        {
            // An element may have been destroyed since it was greyed, so only live ones are
            // touched.
            if (image.IsLive())
            {
                image.Material = material;
            }
        }

        foreach (var (text, color) in texts)
        {
            if (text.IsLive())
            {
                text.Color = color;
            }
        }
    }

    public static Color Grey(Color c)
    {
        // The weights add up to 1, so white stays at 1 and pure red becomes 0.3 in all three
        // channels.
        var y = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        return new Color(y, y, y, 1f);
    }
}
