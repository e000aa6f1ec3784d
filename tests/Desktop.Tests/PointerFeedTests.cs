using System.Globalization;
using System.Numerics;
using Inkbrawl.Desktop.Input;
using Inkbrawl.Engine;

namespace Inkbrawl.Desktop.Tests;

public class PointerFeedTests
{
    // Frames are separated by ';'. A frame is "changes|pointer", a change "D x,y" (down) or "U x,y" (up);
    // the expected events of a frame are "M x,y", "D x,y" and "U x,y".
    [Theory]
    [InlineData("|1,1; D1,1 U1,1|1,1", "M1,1; D1,1 U1,1")] // press and release between two frames
    [InlineData("|0,0; D5,5 U5,5|5,5", "M0,0; M5,5 D5,5 U5,5")] // the pointer reaches the click before it
    [InlineData("D1,1 U1,1|3,3", "M1,1 D1,1 U1,1 M3,3")] // and moves on after it
    [InlineData("D1,1|1,1; |4,4; U4,4|4,4", "M1,1 D1,1; M4,4; U4,4")] // a drag over several frames
    [InlineData("D1,1 U1,1 D1,1 U1,1|1,1", "M1,1 D1,1 U1,1 D1,1 U1,1")] // a double click within one frame
    [InlineData("U1,1|1,1; D1,1|1,1", "M1,1; D1,1")] // held when the window opened: the first release is not the game's
    [InlineData("D1,1|1,1; D1,1 U1,1|1,1; U1,1|1,1", "M1,1 D1,1; U1,1;")] // no button change reaches the game twice
    [InlineData("|1,1; |1,1", "M1,1;")] // a still pointer sends nothing
    public void Button_changes_become_engine_events_once(string frames, string expected)
    {
        var feed = new PointerFeed();

        var delivered = frames.Split(';').Select(frame =>
        {
            var (changes, pointer) = (frame.Split('|')[0], Point(frame.Split('|')[1]));
            var events = feed.Next(Words(changes).Select(change => new ButtonChange(change[0] == 'D', Point(change[1..]))), pointer);
            return string.Join(' ', events.Select(Describe));
        });

        Assert.Equal(expected.Split(';').Select(frame => string.Join(' ', Words(frame))), delivered);
    }

    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static Vector2 Point(string text)
    {
        var parts = text.Trim().Split(',');
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    static string Describe(PointerEvent e) => $"{e.Kind.ToString()[0]}{e.Position.X.ToString(CultureInfo.InvariantCulture)},{e.Position.Y.ToString(CultureInfo.InvariantCulture)}";
}
