namespace Wicketfold.Server;

/// <summary>One request, inside its transaction.</summary>
internal sealed class Call(Input input, Tables tables, DateTime now, Session? session, Player? player)
{
    public Input Input => input;

    public Tables Tables => tables;

    /// <summary>In UTC.</summary>
    public DateTime Now => now;

    public DateOnly Today => DateOnly.FromDateTime(now);

    public int SecondsToMidnight => (int)Math.Ceiling((now.Date.AddDays(1) - now).TotalSeconds);

    public Session Session => session ?? throw Refused.LoginExpired();

    public bool IsRegistered => player is not null;

    /// <summary>Who is calling.</summary>
    public Player Player => player ?? throw Refused.LoginExpired();

    /// <summary>What the caller has used up today.</summary>
    public Allowance Allowance => Player.AllowanceOn(Today);

    /// <summary>The player whose id a field holds, who must not be the caller.</summary>
    public Player OtherPlayer(string field) => tables.Players.Find(input.Text(field)) is { } other && other != Player
        ? other
        : throw new Refused(404, "There is no such player.");
}
