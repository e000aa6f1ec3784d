using System.Globalization;
using Inkbrawl.Engine;

namespace Inkbrawl.Framework.Logging;

/// <summary>Debugging aid: logs its object's name and world position every frame.</summary>
public sealed class LogInfo : Component
{
    protected override void Update()
    {
        System.Numerics.Vector2 p = Transform.Position;
        string position = string.Create(CultureInfo.InvariantCulture, $"({p.X:F2}, {p.Y:F2}, 0.00)");
        Engine.Platform.Log.Log(LogLevel.Info, Name + " - [" + position + "]");
    }
}
