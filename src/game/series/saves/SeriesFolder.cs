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
        if (files.Read(foldername, NameOf(file)) is not { } text)
        {
            return null;
        }

        if (Parse<T>(text) is { } record && fits(record))
        {
            return record;
        }

        files.SetAside(foldername, NameOf(file));
        return null;
    }

    public void Write<T>(FILE_NAME_QPL file, T record) =>
        files.Write(foldername, NameOf(file), JsonSerializer.Serialize(record, Json));

    public void Delete(FILE_NAME_QPL file) => files.Delete(foldername, NameOf(file));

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

    /// <summary>The file's name on disk, spelled out so that renaming the enumeration cannot lose a series.</summary>
    private static string NameOf(FILE_NAME_QPL file) => file switch
    {
        FILE_NAME_QPL.game_Info => "game_Info",
        FILE_NAME_QPL.LadderTile_Info => "LadderTile_Info",
        FILE_NAME_QPL.purchase => "purchase",
        FILE_NAME_QPL.points_Table => "points_Table",
        FILE_NAME_QPL.FianlMatch_Table => "FianlMatch_Table",
        _ => throw new ArgumentOutOfRangeException(nameof(file)),
    };
}
