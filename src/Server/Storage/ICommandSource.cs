using System.Data.Common;

namespace Inkbrawl.Server.Storage;

/// <summary>Hands out commands on one open connection; an engine may keep them prepared between uses.</summary>
public interface ICommandSource
{
    DbCommand Rent(string sql);

    void Return(DbCommand command);
}
