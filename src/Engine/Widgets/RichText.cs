/*
 * Splits marked-up text into runs of one style in a single left-to-right pass. At each '<',
 * TryReadTag extracts the candidate tag and Applies decides whether it counts at that point. An
 * accepted tag changes the bold depth or the colour stack, and anything else is copied as text.
 */
using System.Text;

namespace Inkbrawl.Engine;

/// <summary>Parses the simple markup of rich labels into styled runs.</summary>
/// <remarks>Understood: &lt;b&gt;, &lt;/b&gt;, &lt;color=#RRGGBB&gt; or #RRGGBBAA or a basic name, &lt;/color&gt;. Anything else is text.</remarks>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
    };

    /// <summary>Splits marked-up text into runs; <paramref name="baseBold"/> is the style outside any &lt;b&gt;.</summary>
    public static List<TextRun> Parse(string text, bool baseBold = false)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>();
        var boldDepth = 0;
        var current = new StringBuilder();
        for (var i = 0; i < text.Length;)
        {
            // A rejected '<' is copied alone and the scan moves on by one character, so in "a < b
            // <b>x" the failed tag " b <b" still leaves the real <b> to be found.
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out var length) && Applies(tag, boldDepth, colors.Count, out var color))
            {
                // Flush stamps the pending text with the current style, so it must run before the
                // switch changes that style.
                Flush();
                switch (tag)
                {
                    case "b": boldDepth++; break;
                    case "/b": boldDepth--; break;
                    case "/color": colors.Pop(); break;
                    default: colors.Push(color); break;
                }
                i += length;
                continue;
            }
            current.Append(text[i++]);
        }
        Flush();
        return runs;

        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), colors.Count > 0 ? colors.Peek() : null, baseBold || boldDepth > 0));
            current.Clear();
        }
    }

    private static bool Applies(string tag, int boldDepth, int colorDepth, out Color color)
    {
        color = default;
        // Closing tags count only while something is open, which keeps the depth from going
        // negative and Pop from meeting an empty stack.
        return tag switch
        {
            "b" => true,
            "/b" => boldDepth > 0,
            "/color" => colorDepth > 0,
            _ when tag.StartsWith("color=", StringComparison.Ordinal) => TryColor(tag[6..].Trim('"'), out color),
            _ => false,
        };
    }

    private static bool TryColor(string value, out Color color) =>
        value.StartsWith('#') ? Color.TryParseHex(value, out color) : Named.TryGetValue(value, out color);

    private static bool TryReadTag(string text, int start, out string tag, out int length)
    {
        // For "<b>" at index 0, end is 2, the tag is "b" and the length is 3. A missing '>' or an
        // empty "<>" returns false.
        var end = text.IndexOf('>', start + 1);
        tag = end < 0 ? "" : text.Substring(start + 1, end - start - 1);
        length = end - start + 1;
        return end > start + 1;
    }
}
