using Inkbrawl.Engine;

namespace Inkbrawl.Text;

/// <summary>Puts looked-up texts and colours on labels; each helper does nothing for a missing label.</summary>
public static class TextUtils
{
    /// <summary>Shows the text of the id in the main language.</summary>
    public static void SetText(Label? i_Target, string i_TextId)
    {
        if (IsLive(i_Target))
        {
            i_Target!.Text = TextManager.GetLocalizedTextMain(i_TextId);
        }
    }

    /// <summary>Shows the text of the id in the named language.</summary>
    public static void SetText(Label? i_Target, string i_LanguageCode, string i_TextId)
    {
        if (IsLive(i_Target))
        {
            i_Target!.Text = TextManager.GetLocalizedTextMain(i_LanguageCode, i_TextId);
        }
    }

    /// <summary>Sets red, green and blue, keeping the label's alpha.</summary>
    public static void SetColorWithoutAlpha(Label? i_Target, float i_Red, float i_Green, float i_Blue)
    {
        if (IsLive(i_Target))
        {
            i_Target!.Color = new Color(i_Red, i_Green, i_Blue, i_Target.Color.A);
        }
    }

    public static void SetColorWithoutAlpha(Label? i_Target, Color i_Color) => SetColorWithoutAlpha(i_Target, i_Color.R, i_Color.G, i_Color.B);

    /// <summary>Sets alpha, keeping red, green and blue.</summary>
    public static void SetColorAlpha(Label? i_Target, float i_Alpha)
    {
        if (IsLive(i_Target))
        {
            i_Target!.Color = i_Target.Color.WithAlpha(i_Alpha);
        }
    }

    private static bool IsLive(Label? label) => label is { IsDestroyed: false };
}
