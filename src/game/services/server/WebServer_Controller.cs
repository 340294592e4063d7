using System.Globalization;
using System.Net;
using Form = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<string, string>>;

namespace Wicketfold.Game.Services;

/// <summary>
/// The game server's client. It never retries and shows nothing. A request is a routine that the caller starts on
/// one of its nodes, and is not answered once that node is gone.
/// </summary>
public sealed class WebServer_Controller(App app)
{
    public const int StandardTimeout = 20;
    private const int PictureTimeout = 10;

    public ServerTrouble Trouble { get; } = new(app);

    /// <param name="dict">The fields of a post.</param>
    /// <param name="url">A path on the game server, or a whole address.</param>
    public IEnumerator<Wait> RequestToServer(
        Form? dict, string url, RequestType _requestType, Action<ResponseData> response,
        int requestTimeout = StandardTimeout)
    {
        var call = new HttpCall(app.Settings.Url(url), requestTimeout)
        {
            Headers = { ["token"] = app.State.TOKEN },
            Body = _requestType == RequestType.Post ? FormBody(dict ?? []) : null,
        };
        return Send(call, response);
    }

    public IEnumerator<Wait> Get(string url, Action<ResponseData> response, int requestTimeout = StandardTimeout) =>
        RequestToServer(null, url, RequestType.Get, response, requestTimeout);

    public IEnumerator<Wait> Post(string url, Dictionary<string, string> form, Action<ResponseData> response) =>
        RequestToServer(form, url, RequestType.Post, response);

    /// <summary>Succeeds only with a PNG or a JPEG. The login token is not sent.</summary>
    public IEnumerator<Wait> downloadTexture(string url, Action<ResponseData> response) =>
        Transfer(new HttpCall(app.Settings.Url(url), PictureTimeout), answer =>
        {
            var picture = answer is { IsSuccess: true } ? PictureHeader.AsBitmap(answer.Body) : null;
            response(new ResponseData { isSuccess = picture is not null, texture = picture });
        });

    /// <inheritdoc cref="PlayerSync.User_Sync"/>
    public void User_Sync(Action<ResponseData>? response = null) => app.Sync.User_Sync(response);

    internal static (string, string) FormBody(Form form) => (
        "application/x-www-form-urlencoded",
        string.Join('&', form.Select(pair => $"{WebUtility.UrlEncode(pair.Key)}={WebUtility.UrlEncode(pair.Value)}")));

    internal IEnumerator<Wait> Send(HttpCall call, Action<ResponseData> response) => Transfer(call, answer =>
    {
        var data = ResponseData.From(answer);
        if (double.TryParse(data.Header("Time"), NumberStyles.Float, CultureInfo.InvariantCulture, out var time))
        {
            app.Timer.OnReceiveServerTime(time);
        }

        // Before the caller, so that it finds the totals as the server has them.
        app.Purse.Take(data);
        response(data);
    });

    private IEnumerator<Wait> Transfer(HttpCall call, Action<HttpAnswer?> done)
    {
        var deadline = app.Clock.RealTime + call.TimeoutSeconds;
        var transfer = app.Platform.Http.Send(call);
        yield return Wait.Until(() => transfer.IsCompleted || app.Clock.RealTime >= deadline);
        done(transfer.IsCompleted ? transfer.Result : HttpAnswer.Failed(NetworkFault.TimedOut));
    }
}
