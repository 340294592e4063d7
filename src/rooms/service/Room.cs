/*
 * Keeps the membership, master and properties of one room and passes on what its members send.
 * Entrance asks Refuses and then calls Join, or calls Rejoin; both end in Seat, which connects the
 * guest. From then on Handle decodes each frame and relays it through Tell or changes the room's
 * state. Leave empties a seat but may keep the member for a time, and Age removes those whose time
 * is up. The methods share this state without a lock, so calls must come one at a time.
 */
namespace Wicketfold.Rooms;

/// <summary>One room: its members, its master and its properties. It relays, and knows nothing of the game.</summary>
internal sealed class Room(string name, RoomOptions options, double createdAt, KeyPool? keys)
{
    /// <summary>
    /// Actor numbers start at 1, so 0 is free to mean no master and, in Tell, no sender.
    /// </summary>
    private const int Nobody = 0;

    private readonly List<Member> members = [];
    private readonly Properties properties = options.Properties;
    private int propertyBytes = options.Properties.Sum(Weigh);
    private SetTimeToLive timeToLive = options.TimeToLive;
    private string[]? tookToScene;

    /// <summary>Those who went to the scene with the room and have since left it for good, as they were then.</summary>
    private readonly List<RoomPlayer> departed = [];
    private readonly double closesAt = createdAt + Limits.RoomLifeSeconds;
    private double lastOccupied = createdAt;
    private bool isOpen = true;
    private int lastActor;
    /// <summary>
    /// Nobody, or a member whose guest is connected: Leave passes the role on, and Handle checks
    /// presence before it crowns.
    /// </summary>
    private int master = Nobody;

    public string Name => name;

    public RoomOptions Options => options;

    public IEnumerable<Guest> Guests => members.Select(member => member.Guest).OfType<Guest>();

    /// <summary>The members, and those who were members when the room went to its scene.</summary>
    public IEnumerable<string> UserIds => members.Select(member => member.Player.UserId).Union(tookToScene ?? []);

    public RoomRoll Roll => new(
        options.MaxPlayers,
        options.IsVisible,
        tookToScene is not null,
        [.. members.Select(member => member.Player)],
        [.. departed],
        Copy(properties));

    private static Properties Copy(Properties properties)
    {
        var copy = new Properties();
        copy.Merge(properties);
        return copy;
    }

    public bool Matches(string column, int value) =>
        options.ListedInLobby.Contains(column) && properties.Value<int>(column) == value;

    /// <summary>Nobody is here, and nobody but this user is waited for.</summary>
    public bool IsLeftTo(string userId) => members.TrueForAll(m => m.Guest is null && m.Player.UserId == userId);

    public Guest? GuestOf(string userId) => MemberOf(userId)?.Guest;

    /// <summary>Why the user may not join, if there is a reason.</summary>
    public JoinFailure? Refuses(string userId)
    {
        if (!isOpen)
        {
            return JoinFailure.RoomClosed;
        }

        if (MemberOf(userId) is not null)
        {
            return JoinFailure.AlreadyJoined;
        }

        // Places are held for expected users who have not joined, except the one asking. With
        // MaxPlayers 4, two members and two such users, a stranger finds 2 + 2 = 4 and is refused,
        // while one of the two finds 2 + 1 = 3 and gets in.
        var held = options.ExpectedUsers.Distinct().Count(user => user != userId && MemberOf(user) is null);
        return members.Count + held >= options.MaxPlayers ? JoinFailure.RoomFull : null;
    }

    /// <summary>
    /// Checks nothing itself, so Refuses must have returned null first.
    /// </summary>
    public void Join(Guest guest, Hello hello)
    {
        var member = new Member(new RoomPlayer(++lastActor, guest.UserId, hello.NickName, hello.Properties, false));
        members.Add(member);
        Seat(member, guest, isNew: lastActor == 1);
    }

    /// <summary>
    /// A closed room still lets its members back, under their old actor number.
    /// </summary>
    public bool Rejoin(Guest guest)
    {
        if (MemberOf(guest.UserId) is not { } member)
        {
            return false;
        }

        Seat(member, guest, isNew: false);
        return true;
    }

    public void Leave(Guest guest, double now)
    {
        // The seat is found by user id, so a replaced connection has to leave before its user is
        // seated again; otherwise it would empty the new connection's seat.
        var member = MemberOf(guest.UserId)!;
        (guest.Room, member.Guest, member.KeptUntil) = (null, null, now + timeToLive.Player / 1000.0);
        member.Player = member.Player with { IsInactive = true };
        if (timeToLive.Player > 0)
        {
            Tell(Receivers.All, new PlayerLeft(member.Actor, IsInactive: true));
        }
        else
        {
            Remove(member);
        }

        if (member.Actor == master)
        {
            // The role goes to the first connected member in order of joining. With none it falls
            // to Nobody, and Seat gives it to the next to arrive.
            Crown(members.Find(other => other.Guest is not null)?.Actor ?? Nobody);
        }
    }

    /// <summary>False when the frame is no request, or the request breaks a bound.</summary>
    public bool Handle(Guest guest, byte[] frame)
    {
        if (Wire.DecodeRequest(frame, properties, keys) is not { } request)
        {
            return false;
        }

        var member = MemberOf(guest.UserId)!;
        var actor = member.Actor;
        var sender = new Sender(actor, actor == master);
        switch (request)
        {
            case RaiseEvent raised:
                Tell(raised.To, new EventRaised(sender, raised.Code, raised.Payload), actor);
                break;
            case CallRemote call:
                Tell(call.To, new RemoteCalled(sender, call.Method, call.Arguments), actor);
                break;
            case SetProperties update:
                return Store(member, sender, update.Changes, frame);

            // Until the room has gone to its scene, anyone may relieve a master who does not take it there.
            case SetMaster next when (sender.IsMaster || tookToScene is null) && IsPresent(next.Actor):
                Crown(next.Actor);
                break;
            case SetMaster:
                // The asker may already have changed its own copy, as RoomClient.HandOver does, so
                // a refused request is answered with the master who stands.
                guest.Send(new MasterChanged(master));
                break;
            case CloseRoom when sender.IsMaster:
                isOpen = false;
                break;
            case SetTimeToLive time when sender.IsMaster:
                timeToLive = time;
                break;
            case LoadScene scene when sender.IsMaster:
                tookToScene = [.. members.Select(present => present.Player.UserId)];
                departed.Clear();
                Tell(Receivers.All, new SceneLoading(scene.Name));
                break;
        }

        // CloseRoom, SetTimeToLive and LoadScene from anyone but the master end here too: they are
        // ignored, not treated as a breach.
        return true;
    }

    /// <summary>Lets go of players who have stayed away too long, and says whether the room lives on.</summary>
    public bool Age(double now)
    {
        // Comes before the removals, so when the last member goes in this pass, the empty time
        // counts from now: with an EmptyRoom of 5000 the room ends at the first call 5 seconds or
        // more later, unless closesAt comes sooner.
        lastOccupied = members.Count > 0 ? now : lastOccupied;
        // Backwards, because Remove takes entries out of the list being walked.
        for (var i = members.Count - 1; i >= 0; i--)
        {
            if (members[i] is { Guest: null } absent && now >= absent.KeptUntil)
            {
                Remove(absent);
            }
        }

        return now < closesAt && (members.Count > 0 || now - lastOccupied < timeToLive.EmptyRoom / 1000.0);
    }

    /// <summary>
    /// Counts characters, not encoded bytes: a key "map" with the text "hill" weighs 3 + 4 = 7, and
    /// a key "score" with a single number 5 + 8 = 13.
    /// </summary>
    private static int Weigh(KeyValuePair<string, object> entry) => entry.Key.Length + entry.Value switch
    {
        string text => text.Length,
        int[] numbers => numbers.Length * sizeof(int),
        _ => sizeof(double),
    };

    private Member? MemberOf(string userId) => members.Find(member => member.Player.UserId == userId);

    private bool IsPresent(int actor) => members.Exists(member => member.Actor == actor && member.Guest is not null);

    private void Seat(Member member, Guest guest, bool isNew)
    {
        member.Player = member.Player with { IsInactive = false };
        // Sent while the newcomer's seat still has no guest, so only the others get it; the
        // newcomer learns the whole room from JoinedRoom below.
        Tell(Receivers.All, new PlayerEntered(member.Player));
        (member.Guest, guest.Room) = (guest, this);
        master = master == Nobody ? member.Actor : master;
        guest.Send(new JoinedRoom(name, isNew, member.Actor, master, [.. members.Select(m => m.Player)], properties));
    }

    private void Remove(Member member)
    {
        members.Remove(member);
        if (tookToScene?.Contains(member.Player.UserId) == true)
        {
            // A user may leave for good, join again under a new number and leave again; only the
            // latest entry stays.
            departed.RemoveAll(player => player.UserId == member.Player.UserId);
            departed.Add(member.Player);
        }

        Tell(Receivers.All, new PlayerLeft(member.Actor, IsInactive: false));
    }

    private void Crown(int actor)
    {
        master = actor;
        Tell(Receivers.All, new MasterChanged(actor));
    }

    private bool Store(Member writer, Sender sender, Properties changes, byte[] request)
    {
        // The changes are measured in full before anything is written, so a refusal leaves the
        // room as it was.
        var (keys, bytes) = (0, 0);
        foreach (var entry in changes)
        {
            var exists = properties.TryGetValue(entry.Key, out var old);
            keys += exists ? 0 : 1;
            // Replacing an entry costs only the difference: a text of 10 characters replaced by
            // one of 4 gives -6, credited to the present writer whoever wrote the old one.
            bytes += Weigh(entry) - (exists ? Weigh(new(entry.Key, old!)) : 0);
        }

        if (writer.Added.Keys + keys > Limits.PropertiesEach
            || writer.Added.Bytes + bytes > Limits.PropertyBytesEach
            || properties.Count + keys > Limits.RoomProperties
            || propertyBytes + bytes > Limits.RoomPropertyBytes)
        {
            return false;
        }

        writer.Added = (writer.Added.Keys + keys, writer.Added.Bytes + bytes);
        propertyBytes += bytes;
        properties.Merge(changes);
        Tell(Receivers.All, Wire.Relay(sender, request));
        return true;
    }

    private void Tell(Receivers receivers, Notice notice, int sender = Nobody) =>
        Tell(receivers, Wire.Encode(notice), sender);

    private void Tell(Receivers receivers, byte[] frame, int sender = Nobody)
    {
        // Members who are away get nothing; when they rejoin, JoinedRoom gives them the players,
        // master and properties of that time.
        foreach (var member in members)
        {
            if (receivers == Receivers.All
                || (receivers == Receivers.Others && member.Actor != sender)
                || (receivers == Receivers.Master && member.Actor == master))
            {
                member.Guest?.Send(frame);
            }
        }
    }

    private sealed class Member(RoomPlayer player)
    {
        public RoomPlayer Player { get; set; } = player;
        public Guest? Guest { get; set; }
        public double KeptUntil { get; set; }
        /// <summary>
        /// Lasts through an absence, since Rejoin seats the guest on the same Member.
        /// </summary>
        public (int Keys, int Bytes) Added { get; set; }
        public int Actor => Player.ActorNumber;
    }
}
