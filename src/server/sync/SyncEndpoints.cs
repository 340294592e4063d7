/*
 * Takes a signed report, finds the period that the sync-id header names and lets that period apply
 * to the calling player what it has not applied before.
 */
using System.Text;

namespace Wicketfold.Server;

/// <summary>Takes what a game earned and spent on its own, exactly once however often it is sent.</summary>
internal sealed class SyncEndpoints(ServerOptions options) : IEndpoints
{
    private const string SyncId = "sync-id";
    private const int PeriodsKept = 100;

    private readonly byte[] key = options.Configuration["Sync:SigningKey"] is { Length: > 0 } text
        ? Encoding.UTF8.GetBytes(text)
        : throw new InvalidOperationException("The setting Sync:SigningKey is empty.");

    public void Map(Api api) => api.Post("/users/sync", call =>
    {
        var report = SyncReport.Read(call.Input.Body, key);
        // "b7:2" is attempt 2 of period "b7". An empty header gets a new period that is not added
        // to the tables, so attempt 0 passes its -1 and the whole report counts.
        var (period, attempt) = call.Input.Header(SyncId).Split(':') switch
        {
            [""] => (new SyncPeriod { PlayerId = call.Player.Id, Name = "" }, 0),
            [{ Length: > 0 and <= 64 } name, var count] => (Period(call, name), Input.Number(count, SyncId, least: 0)),
            _ => throw Refused.Malformed(SyncId),
        };
        period.Apply(attempt, report, call.Player);
        return Answer.Done;
    });

    private static SyncPeriod Period(Call call, string name)
    {
        var playerId = call.Player.Id;
        var periods = call.Tables.SyncPeriods.Where(period => period.PlayerId == playerId);
        if (periods.SingleOrDefault(period => period.Name == name) is { } known)
        {
            return known;
        }

        // ExecuteDelete runs at once, before the new row is saved, so up to 101 periods can
        // remain.
        periods.OrderByDescending(period => period.Id).Skip(PeriodsKept).ExecuteDelete();
        return call.Tables.Add(new SyncPeriod { PlayerId = playerId, Name = name }).Entity;
    }
}
