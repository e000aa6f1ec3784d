using System.Security.Cryptography;
using System.Text;

namespace Inkbrawl.Server.Sessions;

public static class SessionTickets
{
    /// <summary>256 random bits, URL-safe base64 without padding.</summary>
    public static string New() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>Only this digest is stored, so a copy of the database opens no session.</summary>
    public static string Hash(string ticket) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(ticket)));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
