namespace Purrnook.Desktop.Fonts;

/// Where one character of a language is drawn from and how far it advances (in ems).
/// <see cref="Face"/> is null while nothing draws it: still being looked for, or missing everywhere
/// (<see cref="Settled"/>), when a box stands in.
internal readonly record struct Glyph(FontFace? Face, float Advance, bool Settled);

/// A language's faces in the order they are asked for a character: the bundled list first, then any
/// installed font the system fallback found. Answers are kept, so measuring a line costs lookups only.
internal sealed class GlyphChain(IReadOnlyList<FontFace> bundled, SystemFallback? system)
{
    /// How wide a character no font has is drawn (its box), in ems.
    public const float BoxAdvance = 0.6f;

    private readonly Dictionary<int, Glyph> known = [];

    public IReadOnlyList<FontFace> Bundled => bundled;

    public Glyph Resolve(int codepoint)
    {
        if (known.TryGetValue(codepoint, out var glyph))
        {
            return glyph;
        }

        if (IsInvisible(codepoint))
        {
            return new Glyph(null, 0f, true);
        }

        foreach (var face in bundled)
        {
            if (face.Has(codepoint))
            {
                return known[codepoint] = new Glyph(face, face.Advance(codepoint), true);
            }
        }

        if (system == null)
        {
            return known[codepoint] = new Glyph(null, BoxAdvance, true);
        }

        if (!system.TryAnswer(codepoint, out var found))
        {
            // Not kept: the answer replaces it when it comes.
            return new Glyph(null, 0f, false);
        }

        return known[codepoint] = found == null ? new Glyph(null, BoxAdvance, true) : new Glyph(found, found.Advance(codepoint), true);
    }

    /// Forgets what was known of <paramref name="codepoint"/>, after the system fallback answered it.
    public void Forget(int codepoint) => known.Remove(codepoint);

    /// Spaces advance but need no picture in an atlas.
    public static bool IsSpace(int codepoint) => codepoint is 0x20 or 0xA0 or 0x3000 or (>= 0x2000 and <= 0x200A) or 0x202F;

    /// Controls and zero-width marks: nothing to draw, nowhere to advance, nothing to look for.
    public static bool IsInvisible(int codepoint) =>
        codepoint is < 0x20 or (>= 0x7F and < 0xA0) or (>= 0x200B and <= 0x200F) or (>= 0x2028 and <= 0x202E) or (>= 0x2060 and <= 0x2064) or 0xFEFF;
}
