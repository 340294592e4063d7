namespace Wicketfold.Server;

/// <summary>What a player wrote on the feedback page.</summary>
public sealed class Feedback
{
    public int Id { get; init; }
    public required string PlayerId { get; init; }
    public required DateTime SentAt { get; init; }
    public required string Text { get; init; }
}

/// <summary>Files feedback for whoever runs the server.</summary>
internal sealed class FeedbackEndpoints : IEndpoints
{
    private const int Longest = 4000;

    public void Map(Api api) => api.Post("/feedback/submit", call =>
    {
        var text = call.Input.Text("feedback", Longest);
        call.Tables.Add(new Feedback { PlayerId = call.Player.Id, SentAt = call.Now, Text = text });
        return Answer.Done;
    });
}
