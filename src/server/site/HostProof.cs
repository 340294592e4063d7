using System.Security.Cryptography;
using System.Text;

namespace Wicketfold.Server;

/// <summary>
/// How a game tells the server that it hosts for its data folder from anything else that listens on the port: that
/// server proves the folder's secret on a challenge, and the secret itself never travels.
/// </summary>
public static class HostProof
{
    public const string Path = "/hosting/proof";
    public const int LongestChallenge = 128;

    public static string Of(string secret, string challenge) => Convert.ToHexStringLower(
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(challenge)));
}
