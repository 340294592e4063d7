namespace Wicketfold.Rooms;

/// <summary>A room as its notices have told it so far. A client's own writes show when they come back.</summary>
public sealed class RoomState(JoinedRoom joined)
{
    private readonly List<RoomPlayer> players = [.. joined.Players];

    public string Name => joined.Name;

    public int LocalActor => joined.Actor;

    public int MasterActor { get; internal set; } = joined.Master;

    public Properties Properties => joined.Properties;

    /// <summary>In order of joining, the inactive included.</summary>
    public IReadOnlyList<RoomPlayer> Players => players;

    public int LocalIndex => IndexOf(LocalActor);

    /// <summary>The first player after the master, going round, who is there to take over.</summary>
    public RoomPlayer? Successor => players
        .Where(player => !player.IsInactive && player.ActorNumber != MasterActor)
        .OrderBy(player => player.ActorNumber < MasterActor)
        .FirstOrDefault();

    public bool Holds(int actor) => IndexOf(actor) >= 0;

    internal void Apply(Notice notice)
    {
        switch (notice)
        {
            case PlayerEntered { Player: var back } when IndexOf(back.ActorNumber) is >= 0 and var index:
                players[index] = back;
                break;
            case PlayerEntered entered:
                players.Add(entered.Player);
                break;
            case PlayerLeft { IsInactive: true } left when IndexOf(left.Actor) is >= 0 and var index:
                players[index] = players[index] with { IsInactive = true };
                break;
            case PlayerLeft left:
                players.RemoveAll(player => player.ActorNumber == left.Actor);
                break;
            case MasterChanged changed:
                MasterActor = changed.Actor;
                break;
            case PropertiesChanged update:
                Properties.Merge(update.Changes);
                break;
        }
    }

    private int IndexOf(int actor) => players.FindIndex(player => player.ActorNumber == actor);
}
