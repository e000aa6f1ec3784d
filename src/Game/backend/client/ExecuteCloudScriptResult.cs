using System.Text.Json;

namespace Inkbrawl.Backend.Client;

/// <summary>The reply of one cloud-script call; the game reads only <see cref="FunctionResult"/>.</summary>
public sealed class ExecuteCloudScriptResult
{
    public string FunctionName { get; init; } = "";

    /// <summary>The object the function returned, or null when it returned nothing.</summary>
    public JsonElement? FunctionResult { get; init; }
}
