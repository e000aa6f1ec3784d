using System.Globalization;
using Raylib_cs;

namespace Inkbrawl.Desktop.Diagnostics;

/// <summary>The frame statistics in the window's top-left corner, over the game, switched on and off with F3.</summary>
public sealed class FrameStatsOverlay
{
    const int FontSize = 20;
    const int Margin = 8;
    const int LineGap = 4;

    string[] lines = ["frame statistics: measuring..."];

    public bool Visible { get; private set; }

    public void Toggle() => Visible = !Visible;

    /// <summary>Takes a new summary; the texts are made here, once per interval, not every frame.</summary>
    public void Show(FrameSummary summary) => lines =
    [
        string.Create(CultureInfo.InvariantCulture, $"{summary.FramesPerSecond:F1} fps"),
        string.Create(CultureInfo.InvariantCulture, $"CPU/frame  {summary.Total.Median:F1} ms  p99 {summary.Total.P99:F1}"),
        string.Create(CultureInfo.InvariantCulture, $"game       {summary.Game.Median:F1} ms  p99 {summary.Game.P99:F1}"),
        string.Create(CultureInfo.InvariantCulture, $"driver     {summary.Driver.Median:F1} ms  p99 {summary.Driver.P99:F1}"),
    ];

    /// <summary>Draws in window pixels: call outside the letterbox camera.</summary>
    public void Draw()
    {
        if (!Visible)
            return;
        var width = 0;
        foreach (var line in lines)
            width = Math.Max(width, Raylib.MeasureText(line, FontSize));
        var height = lines.Length * (FontSize + LineGap) - LineGap;
        Raylib.DrawRectangle(Margin, Margin, width + 2 * Margin, height + 2 * Margin, new Color(0, 0, 0, 170));
        for (var i = 0; i < lines.Length; i++)
            Raylib.DrawText(lines[i], 2 * Margin, 2 * Margin + i * (FontSize + LineGap), FontSize, Color.White);
    }
}
