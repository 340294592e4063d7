using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Wicketfold.Server;

/// <summary>Tokens and device ids are credentials, so only their hashes are kept.</summary>
internal static class Secrets
{
    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
