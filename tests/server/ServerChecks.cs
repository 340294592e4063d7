/*
 * Reads a test server's stored state and sends requests in parallel for tests of races. Rows turns
 * all tables of the model into one text, which a test takes before and after a call and compares.
 * BalanceOf pairs cash and gold for a single comparison, and FiftyAtOnce leaves the request to its
 * caller.
 */
using System.Text;
using Microsoft.EntityFrameworkCore;
using Wicketfold.Harness;

namespace Wicketfold.Server.Tests;

internal static class ServerChecks
{
    /// <summary>Every value in every table, to show that nothing has changed.</summary>
    public static string Rows(this TestServer server) => server.Query(tables =>
    {
        var text = new StringBuilder();
        // The names come from the model, so a table added there is covered without a change here.
        foreach (var table in tables.Model.GetEntityTypes().Select(type => type.GetTableName()))
        {
            using var command = tables.Database.GetDbConnection().CreateCommand();
            command.CommandText = $"SELECT * FROM \"{table}\"";
            using var rows = command.ExecuteReader();
            while (rows.Read())
            {
                text.AppendJoin(' ', Enumerable.Range(0, rows.FieldCount).Select(rows.GetValue)).AppendLine();
            }
        }

        return text.ToString();
    });

    public static (int Cash, int Gold) BalanceOf(this TestServer server, TestClient player) =>
        (server.CashOf(player.UserId), server.GoldOf(player.UserId));

    /// <summary>Sends a request from fifty threads at the same moment, and returns the statuses.</summary>
    public static int[] FiftyAtOnce(Func<TestClient.Reply> send)
    {
        // Lets the calls go only when all fifty have arrived, so LongRunning asks for a thread for
        // each: waiting on pooled ones could stall until the pool grew.
        using var start = new Barrier(50);
        var calls = Enumerable.Range(0, 50).Select(_ => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                return send().Status;
            },
            TaskCreationOptions.LongRunning));
        return Task.WhenAll(calls).GetAwaiter().GetResult();
    }
}
