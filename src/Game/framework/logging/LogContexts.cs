/*
 * Holds the context strings for the tagged overloads of LogManager, which put the tag in square
 * brackets before the source name and time, so App shows as "[APP]".
 */
namespace Inkbrawl.Framework.Logging;

/// <summary>Standard context tags of log lines.</summary>
public static class LogContexts
{
    public const string App = "APP";
    public const string Game = "GAME";
    public const string Gameplay = "GAMEPLAY";
    public const string AI = "AI";
    public const string Graphics = "GFX";
    public const string Animations = "ANIM";
    public const string FSM = "FSM";
    public const string Controllers = "CONTROLLERS";
    public const string UI = "UI";
    public const string Input = "INPUT";
    public const string Camera = "CAMERA";
    public const string Saves = "SAVES";
}
