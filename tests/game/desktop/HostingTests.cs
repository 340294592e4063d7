/*
 * Tests how several windows of the game on one computer share a server, and what happens when the
 * port or the lock is already taken. Setup.Load ties a folder to a port, and each HostedServer
 * made from it either hosts or uses the server that is there. Ready and Address are tasks, so a
 * test can hold a window at the point where the outcome is still open. Requests go through
 * WebTransport or RoomClient as in the game, or over a bare socket where those could not send
 * them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Wicketfold.Desktop;
using Wicketfold.Rooms;
using Wicketfold.Server;

namespace Wicketfold.Game.Tests.Desktop;

public sealed class HostingTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("wicketfold").FullName;

    [Fact]
    public async Task A_second_window_shares_the_server_and_takes_it_over_with_its_players_and_their_push()
    {
        var setup = Setup.Load(folder, [$"--Hosting:Port={FreePort()}"]);
        // Not in a using declaration, as it has to go in the middle of the test while the second
        // one lives on.
        var first = new HostedServer(setup, Fail);
        var web = new WebTransport(first.Ready);
        var health = new HttpCall($"{setup.LocalServer}health", 60);
        Assert.Equal(200, (await web.Send(health))?.Status);

        using var second = new HostedServer(setup, Fail);
        await second.Ready;
        Assert.Equal((setup.LocalServer, setup.LocalServer), (await first.Address, await second.Address));
        var (host, guest) = (LogIn("host"), LogIn("guest"));
        // Continuations run elsewhere, so the rest of the test does not run on the thread that
        // delivers the push.
        var challenge = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var push = new PushClient(setup.LocalServer);
        // Invitations are repeated, so more than one push may arrive; TrySetResult ignores the
        // later ones where SetResult would throw.
        push.MessageReceived += message => challenge.TrySetResult(message["challengedata"]);
        push.Listen(guest.Token);
        // The tokens and the push client date from before this point, so what follows shows that
        // the second server knows the same players.
        first.Dispose();

        // Only a member of a room may invite into it, and the rooms went with the first server.
        using var room = new RoomClient(new SocketRoomTransport(setup.LocalServer), () => 0);
        using var patience = new CancellationTokenSource(Patience);
        // When the second server takes over is not known, so each round drains the notices,
        // connects if need be and invites again, until one invitation arrives as a push. The first
        // connection is made here too.
        while (!challenge.Task.IsCompleted)
        {
            // After the 60 seconds the token makes this throw, which ends a loop that would
            // otherwise never finish.
            await Task.Delay(200, patience.Token);
            while (room.Pump() is not null)
            {
            }

            if (room.IsDisconnected)
            {
                room.Connect(host.Token, new Hello("", []));
                room.Send(new CreateRoom("AB12CD", new RoomOptions(2), JoinIfExists: true));
            }

            await web.Send(new($"{setup.LocalServer}friends/send-invite", 5)
            {
                Headers = { ["token"] = host.Token },
                Body = ("application/x-www-form-urlencoded", $"fid={guest.UserId}&rid=AB12CD&ov=2"),
            });
        }

        var unique = (await challenge.Task).Split('|')[2];
        // The third field starts with the inviter's name, a space and a bracket; the range takes
        // exactly the name and those two characters.
        Assert.Equal($"{host.Name} (", unique[..(host.Name.Length + 2)]);

        TestClient LogIn(string device) =>
            new TestClient(new() { BaseAddress = setup.LocalServer }, setup.Configuration).LogIn(device);

    }

    [Fact]
    public async Task Another_folders_server_on_the_port_is_told_nothing_and_the_folder_hosts_its_own()
    {
        var port = $"--Hosting:Port={FreePort()}";
        var (mine, theirs) = (Setup.Load(Path.Combine(folder, "mine"), [port]), Setup.Load(folder, [port]));
        using var other = new HostedServer(theirs, Fail);
        // The other server must be up before the next two start, so that they find the port taken.
        await other.Ready;

        using var first = new HostedServer(mine, Fail);
        using var second = new HostedServer(mine, Fail);
        await first.Ready;
        Assert.NotEqual(theirs.LocalServer, await first.Address);
        Assert.Equal(await first.Address, await second.Address);
        Assert.True(File.Exists(Path.Combine(mine.ServerFolder, "server.db")));

        // The game builds its calls on the usual port, which the other folder's server holds.
        var web = new WebTransport(second.Ready, new ServerChoice([mine.LocalServer], second.Address));
        var challenge = new string('c', 16);
        // The path starts with a slash and the server's address ends with one, so the first is cut
        // off.
        var answer = await web.Send(new($"{mine.LocalServer}{HostProof.Path[1..]}?challenge={challenge}", 60));
        var secret = File.ReadAllText(Path.Combine(mine.ServerFolder, "hosting.key"));
        // The expected proof is made from the secret in this folder, so the answer shows which
        // server the call reached although its address names the usual port. A missing answer
        // becomes empty text and fails here too.
        Assert.Contains(HostProof.Of(secret, challenge), Encoding.UTF8.GetString(answer?.Body ?? []));
    }

    [Fact]
    public async Task A_window_does_not_wait_while_another_starts_the_server_and_hosts_it_once_that_one_gives_up()
    {
        var setup = Setup.Load(folder, [$"--Hosting:Port={FreePort()}"]);
        // FileStream does not create folders, so this one must exist before the lock file can be
        // opened.
        Directory.CreateDirectory(setup.ServerFolder);
        // Holding the file with no sharing plays the part of a window that is busy starting the
        // server.
        var other = new FileStream(Path.Combine(setup.ServerFolder, "hosting.lock"), FileMode.Create, FileAccess.Write,
            FileShare.None);

        using var server = new HostedServer(setup, Fail);
        var nodes = new ServerChoice([setup.LocalServer], server.Address);
        // The constructor has returned while the lock is held, and both tasks are still open: the
        // window waits for neither.
        Assert.False(server.Address.IsCompleted || nodes.Found.IsCompleted);

        other.Dispose();
        await server.Ready;
        Assert.Equal(setup.LocalServer, await server.Address);
        var health = new HttpCall($"{setup.LocalServer}health", 60);
        Assert.Equal(200, (await new WebTransport(server.Ready, nodes).Send(health))?.Status);
    }

    /// <summary>
    /// An empty address, one without a scheme and one that is not HTTP must each give null and not
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("DefaultImageM")]
    [InlineData("file:///etc/passwd")]
    public async Task A_request_that_cannot_be_made_has_no_answer(string url) =>
        Assert.Null(await new WebTransport(Task.CompletedTask).Send(new(url, 5)));

    [Fact]
    public async Task Requests_that_only_a_socket_can_carry_are_refused_with_a_message()
    {
        var setup = Setup.Load(folder, [$"--Hosting:Port={FreePort()}"]);
        using var server = new HostedServer(setup, error => Assert.Fail(error.ToString()));
        await server.Ready;
        // The first gives a chunk size of 20 hexadecimal digits, more than 64 bits can hold; the
        // others are HTTP/1.0 without a Host header.
        string[] requests =
        [
            $"POST /users/auth HTTP/1.1\r\nHost: a\r\nTransfer-Encoding: chunked\r\n\r\n{new string('f', 20)}\r\n",
            "GET /share/rmr/RoomId@PWF@AB12CD HTTP/1.0\r\n\r\n",
            "GET /w80/zz.png HTTP/1.0\r\n\r\n",
        ];
        foreach (var request in requests)
        {
            using var client = new TcpClient("127.0.0.1", setup.LocalServer.Port);
            using var patience = new CancellationTokenSource(Patience);
            using var reader = new StreamReader(client.GetStream());
            client.Client.Send(Encoding.ASCII.GetBytes(request));
            // Reading ends only when the server closes the connection, and the token limits that
            // wait. The (?s) lets the dot run over line ends, from the status line to the body.
            Assert.Matches("(?s)^HTTP/1.1 4.*\"msg\"", await reader.ReadToEndAsync(patience.Token));
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static void Fail(Exception error) => Assert.Fail(error.ToString());

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
