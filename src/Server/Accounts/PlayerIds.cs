using System.Security.Cryptography;

namespace Inkbrawl.Server.Accounts;

public static class PlayerIds
{
    /// <summary>A new player id: 64 random bits as 16 upper-case hexadecimal digits.</summary>
    public static string New() => Convert.ToHexString(RandomNumberGenerator.GetBytes(8));
}
