namespace Wicketfold.Game.Services;

/// <summary>Says what keeps the game from its server: in the game, and in one line for whoever started it.</summary>
public sealed class ServerTrouble(App app)
{
    private string? toldLine;

    /// <summary>The cause of a failed request, if it is known; null for an answer that says nothing more.</summary>
    /// <param name="refusal">What the server said when it turned the request down.</param>
    public Words? Explain(ResponseData response, string? refusal = null)
    {
        var server = app.Settings.BASE_URL.TrimEnd('/');
        var cause = response.Fault switch
        {
            NetworkFault.Unreachable => (Txt.ServerUnreachable, $"Nothing answers at {server}."),
            NetworkFault.UnknownName => (Txt.ServerUnknownName, $"No computer has the name of {server}."),
            NetworkFault.Insecure => (Txt.ServerInsecure, $"No secure connection to {server} could be made."),
            NetworkFault.TimedOut => (Txt.ServerTimedOut, $"{server} did not answer in time."),
            _ when refusal is { Length: > 0 } => (Txt.ServerRefused, $"{server} refused: {refusal}"),
            _ => ((Txt, string)?)null,
        };
        if (cause is not var (text, line))
        {
            return null;
        }

        if (line != toldLine)
        {
            toldLine = line;
            app.Platform.Device.Tell($"The server cannot be used. {line}");
        }

        return Words.With(text, server, refusal ?? "");
    }
}
