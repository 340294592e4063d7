/*
 * Turns a signed three-part token into a report of money, statistics and profile. Read checks the
 * signature and algorithm before it parses the claims, then From checks and converts the fields.
 * Input of the wrong form ends in a Refused, not in a partly filled report.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wicketfold.Server;

/// <summary>All that a game has pending, read from its signed token.</summary>
internal sealed record SyncReport(int Cash, int Gold, Career Career, string Gender, string Flag, string Picture)
{
    private const int LongestFlag = 6;
    private const int LongestPicture = 2048;

    // Read by hand because the token libraries refuse a "sub" that is an object.
    public static SyncReport Read(string token, byte[] key)
    {
        if (token.Trim().Split('.') is not [var header, var claims, var signature])
        {
            throw Refused.Malformed("token");
        }

        try
        {
            // The signature covers the two parts as they were sent, still encoded, so they must
            // not be decoded or rebuilt first.
            var expected = HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{header}.{claims}"));
            if (!CryptographicOperations.FixedTimeEquals(expected, Base64Url.DecodeFromChars(signature))
                || (string?)Decode(header)?["alg"] != "HS256")
            {
                throw new Refused(400, "Its signature is not valid: the game's Sync:SigningKey is not the server's.");
            }

            var payload = Decode(claims);
            return (string?)payload?["iss"] == "wkf" ? From(payload?["sub"]) : throw Refused.Malformed("iss");
        }
        catch (Exception e)
            when (e is FormatException or JsonException or InvalidOperationException or ArgumentException)
        {
            throw Refused.Malformed("token");
        }
    }

    private static JsonNode? Decode(string part) => JsonNode.Parse(Base64Url.DecodeFromChars(part));

    private static SyncReport From(JsonNode? subject)
    {
        const string Details = "profile_details";
        // Eight fields are required, as in "3|120|4|5|9|6|M|en": six counts, gender and flag.
        // Absent details become one empty field and are refused. An empty flag passes, and
        // SyncPeriod then keeps the player's old one.
        var fields = ((string?)subject?[Details] ?? "").Split('|');
        if (fields is not [_, _, _, _, _, _, ("M" or "F") and var gender, { Length: <= LongestFlag } flag]
            || !flag.All(c => char.IsAsciiLetter(c) || c == '-'))
        {
            throw Refused.Malformed(Details);
        }

        var picture = (string?)subject?["profile_link"] ?? "";
        return new SyncReport(
            Input.Number((string?)subject?["cash"], "cash"),
            Input.Number((string?)subject?["coins"], "coins"),
            new Career(Count(0), Count(1), Count(2), Count(3), Count(4), Count(5)),
            gender,
            flag,
            IsFitToPassOn(picture) ? picture : $"DefaultImage{gender}");

        int Count(int field) => Input.Number(fields[field], Details, least: 0);
    }

    /// <summary>
    /// A bar would read as a field break in a record joined by bars. A picture that fails here is
    /// replaced by a default one for the gender, and the report still counts.
    /// </summary>
    private static bool IsFitToPassOn(string picture) =>
        picture.Length <= LongestPicture
        && !picture.Contains('|')
        && Uri.TryCreate(picture, UriKind.Absolute, out var address)
        && address.Scheme is "http" or "https";
}
