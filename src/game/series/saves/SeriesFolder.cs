using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wicketfold.Game.Series;

/// <summary>The folder in which one series of whoever is logged in keeps its files.</summary>
public sealed class SeriesFolder(string series, IFileStore files, Func<string> userId)
{
    private static readonly JsonSerializerOptions Json = new()
    {
        // Match names hold "<" and ">", which would otherwise be escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        IgnoreReadOnlyProperties = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public string Series => series;

    public string foldername => FolderOf(userId());

    /// <summary>Reads a file. One that cannot be parsed or does not fit is set aside and counts as missing.</summary>
    public T? Read<T>(FILE_NAME_QPL file, Func<T, bool> fits)
        where T : class
    {
        if (files.Read(foldername, file.ToString()) is not { } text)
        {
            return null;
        }

        if (Parse<T>(text) is { } record && fits(record))
        {
            return record;
        }

        files.SetAside(foldername, file.ToString());
        return null;
    }

    public void Write<T>(FILE_NAME_QPL file, T record) =>
        files.Write(foldername, file.ToString(), JsonSerializer.Serialize(record, Json));

    public void Delete(FILE_NAME_QPL file) => files.Delete(foldername, file.ToString());

    public void DeleteAllOf(string user) => files.DeleteFolder(FolderOf(user));

    private string FolderOf(string user) => user == "" ? series : $"{series}_{user}";

    private static T? Parse<T>(string text)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
