using System.Numerics;
using Inkbrawl.Desktop.Input;

namespace Inkbrawl.Desktop.Tests;

public class HookAgreementTests
{
    // Frames are separated by ';'. A frame is "hook changes|library": changes "D" (down) or "U" (up) in order, library
    // "held" or "up" after the frame. Expected: whether the hook is still trusted after each frame.
    [Theory]
    [InlineData("D U|up; D|held; U|up", "yes yes yes")] // a click within one frame, then a drag over two
    [InlineData("|up; |held; D|held", "yes no no")] // a press the hook missed: never trusted again
    [InlineData("D|held; |up", "yes no")] // a release the hook missed
    [InlineData("D|up", "no")] // a press Raylib never saw: its callback is not being called
    [InlineData("|up; |up", "yes yes")] // no clicks at all
    public void The_hook_is_trusted_while_it_agrees_with_raylib(string frames, string expected)
    {
        var agreement = new HookAgreement();

        var trusted = frames.Split(';').Select(frame =>
        {
            var parts = frame.Split('|');
            var changes = parts[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(change => new ButtonChange(change == "D", Vector2.Zero)).ToList();
            return agreement.Holds(changes, parts[1].Trim() == "held") ? "yes" : "no";
        });

        Assert.Equal(expected, string.Join(' ', trusted));
    }
}
