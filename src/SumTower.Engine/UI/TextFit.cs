namespace SumTower.Engine;

/// <summary>
/// How a label's text fits its rectangle, apart from any font: a wrapping label breaks its lines at the width and,
/// with <see cref="Label.shrinkToFit"/>, shrinks until the lines fit; a one-line label shrinks to its minimum size
/// and only then wraps. A word wider than the box at the smallest size is broken between letters, so nothing
/// spills out of a button.
/// </summary>
public static class TextFit
{
    /// <summary>Each step down is this much of the size before.</summary>
    public const float ShrinkStep = 0.9f;

    /// <summary>
    /// Lays <paramref name="text"/> out into <paramref name="lines"/> (with their <paramref name="widths"/>) and
    /// returns the font size used. <paramref name="measure"/> gives a line's width at a size.
    /// </summary>
    public static float Fit(string text, float boxWidth, float boxHeight, float size, bool wrap, bool shrink, float minSize, float lineSpacing, Func<string, float, float> measure, List<string> lines, List<float> widths)
    {
        float current = size;
        float floor = MathF.Min(minSize, size);
        while (true)
        {
            // at the smallest size a shrinking label may still be too wide: then it wraps, words split if need be
            bool smallest = shrink && current <= floor;
            Break(text, boxWidth, current, wrap || smallest, smallest, measure, lines, widths);
            if (!shrink || smallest || Fits(boxWidth, boxHeight, current, lineSpacing, widths))
            {
                return current;
            }

            current = MathF.Max(floor, current * ShrinkStep);
        }
    }

    private static bool Fits(float boxWidth, float boxHeight, float size, float lineSpacing, List<float> widths)
    {
        float widest = 0f;
        foreach (float w in widths)
        {
            widest = MathF.Max(widest, w);
        }

        return size * lineSpacing * widths.Count <= boxHeight + 0.5f && widest <= boxWidth + 0.5f;
    }

    private static void Break(string text, float maxWidth, float size, bool wrap, bool splitWords, Func<string, float, float> measure, List<string> lines, List<float> widths)
    {
        lines.Clear();
        widths.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (!wrap || maxWidth <= 0f || measure(paragraph, size) <= maxWidth)
            {
                Add(paragraph, size, measure, lines, widths);
                continue;
            }

            string line = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (measure(candidate, size) <= maxWidth)
                {
                    line = candidate;
                    continue;
                }

                if (line.Length > 0)
                {
                    Add(line, size, measure, lines, widths);
                }

                line = splitWords ? SplitLongWord(word, maxWidth, size, measure, lines, widths) : word;
            }

            Add(line, size, measure, lines, widths);
        }
    }

    // full-width pieces of a word too long for any line; returns the rest, which begins the next line
    private static string SplitLongWord(string word, float maxWidth, float size, Func<string, float, float> measure, List<string> lines, List<float> widths)
    {
        int start = 0;
        for (int end = 1; end <= word.Length; end++)
        {
            if (end - start > 1 && measure(word[start..end], size) > maxWidth)
            {
                Add(word[start..(end - 1)], size, measure, lines, widths);
                start = end - 1;
            }
        }

        return word[start..];
    }

    private static void Add(string line, float size, Func<string, float, float> measure, List<string> lines, List<float> widths)
    {
        lines.Add(line);
        widths.Add(measure(line, size));
    }
}
