/*
 * Reads a request's whole body into memory and hands out its headers, route values and form fields
 * as checked values. ReadAsync must finish first, since it supplies the body that the form is
 * parsed from. Text and Int build on Optional, and a bad value throws Refused.
 */
using System.Globalization;
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Extensions.Primitives;

namespace Wicketfold.Server;

/// <summary>What a client sent. A value that is missing or out of bounds refuses the call.</summary>
internal sealed class Input(HttpRequest request, string body)
{
    private const int MostBytes = 48 * 1024;

    public string Body => body;

    public Uri Origin => OriginOf(request) ?? throw Refused.Malformed("Host");

    /// <summary>
    /// Parsed on first use, so a call that reads only headers, route values or the raw body never
    /// pays for it.
    /// </summary>
    private Dictionary<string, StringValues> Form => field ??= QueryHelpers.ParseQuery(body);

    public static async Task<Input> ReadAsync(HttpRequest request)
    {
        while (true)
        {
            var read = await ReadMoreAsync(request);
            var body = read.IsCompleted ? Encoding.UTF8.GetString(read.Buffer) : null;
            var length = read.Buffer.Length;
            // Until the body is complete, nothing is consumed but everything is marked examined:
            // the next read then waits for new bytes and returns them along with the old. The text
            // and length are taken beforehand, as the buffer may not be used after this.
            request.BodyReader.AdvanceTo(read.IsCompleted ? read.Buffer.End : read.Buffer.Start, read.Buffer.End);
            // Checked after each read, so an oversized body is refused before all of it arrives;
            // exactly 49152 bytes still pass.
            if (length > MostBytes)
            {
                throw new Refused(413, "The request is too large.");
            }

            if (body is not null)
            {
                return new Input(request, body);
            }
        }
    }

    /// <summary>This server's address as the client wrote it; null when that is no address.</summary>
    public static Uri? OriginOf(HttpRequest request) =>
        Uri.TryCreate($"{request.Scheme}://{request.Headers.Host}/", UriKind.Absolute, out var origin) ? origin : null;

    /// <summary>
    /// Accepts digits with an optional leading sign: "-5" passes, while " 5", "1,000", null and
    /// anything beyond an int are refused.
    /// </summary>
    public static int Number(string? text, string what, int least = int.MinValue, int most = int.MaxValue) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number >= least && number <= most
            ? number
            : throw Refused.Malformed(what);

    public string Header(string name) => request.Headers[name].ToString();

    /// <summary>A part of the path or a form field, empty when it was not sent.</summary>
    public string Optional(string name, int longest = 256)
    {
        // A route value wins over a form field of the same name. A repeated field is joined by
        // commas, so "a=1&a=2" gives "1,2".
        var text = request.RouteValues[name] as string ?? Form.GetValueOrDefault(name).ToString();
        return text.Length <= longest ? text : throw Refused.Malformed(name);
    }

    public string Text(string name, int longest = 256) =>
        Optional(name, longest) is { Length: > 0 } text ? text : throw Refused.Malformed(name);

    public int Int(string name, int least = int.MinValue, int most = int.MaxValue) =>
        Number(Text(name), name, least, most);

    private static async Task<ReadResult> ReadMoreAsync(HttpRequest request)
    {
        try
        {
            return await request.BodyReader.ReadAsync();
        }
        catch (IOException broken)
        {
            // The server's own status is kept where the exception has one; a broken connection
            // counts as 400.
            throw new Refused((broken as BadHttpRequestException)?.StatusCode ?? 400, "The request could not be read.");
        }
    }
}
