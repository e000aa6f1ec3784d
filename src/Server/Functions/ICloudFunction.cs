using Inkbrawl.Server.Protocol;

namespace Inkbrawl.Server.Functions;

/// <summary>One named cloud function.</summary>
public interface ICloudFunction
{
    string Name { get; }

    /// <summary>False for functions that only read: they run on a snapshot and take no lock.</summary>
    bool Writes { get; }

    /// <summary>Checks the argument object (throwing the 1000 refusal) and returns the work to run in the transaction.</summary>
    Func<FunctionCall, Task<object>> Prepare(ArgumentReader args);
}
