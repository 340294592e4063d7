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

    /// <summary>The newest of a player's are kept, so that one player cannot fill the disk.</summary>
    private const int MostKept = 20;

    public void Map(Api api) => api.Post("/feedback/submit", call =>
    {
        var (text, me) = (call.Input.Text("feedback", Longest), call.Player.Id);
        call.Tables.Feedback.Where(old => old.PlayerId == me)
            .OrderByDescending(old => old.Id)
            .Skip(MostKept - 1)
            .ExecuteDelete();
        call.Tables.Add(new Feedback { PlayerId = me, SentAt = call.Now, Text = text });
        return Answer.Done;
    });
}
