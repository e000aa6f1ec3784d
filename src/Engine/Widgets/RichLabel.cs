namespace Inkbrawl.Engine;

/// <summary>A label whose text may carry &lt;b&gt;…&lt;/b&gt; and &lt;color=#RRGGBB[AA]&gt;…&lt;/color&gt; tags.</summary>
/// <remarks>Tags nest; a tag that is not understood, or not closed properly, stays as plain text.</remarks>
public sealed class RichLabel : Label
{
    private string? parsedText;
    private bool parsedBold;
    private TextRun[] runs = [];

    private protected override ReadOnlySpan<TextRun> Runs
    {
        get
        {
            if (!ReferenceEquals(parsedText, Text) || parsedBold != Bold)
            {
                runs = RichText.Parse(Text, Bold).ToArray();
                parsedText = Text;
                parsedBold = Bold;
            }
            return runs;
        }
    }
}
