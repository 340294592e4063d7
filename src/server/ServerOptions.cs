using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Hosting;

namespace Wicketfold.Server;

/// <summary>What a server is built from.</summary>
public sealed record ServerOptions(IConfiguration Configuration)
{
    /// <summary>The addresses to listen on, joined by ";".</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>Where the database lies. With none it lives in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The connection string of a PostgreSQL database that takes the place of the folder's.</summary>
    public string? Postgres => Configuration["Database:Postgres"] is { Length: > 0 } given ? given : null;

    /// <summary>A server that runs alone logs to the console and stops on Ctrl+C; one inside a game does not.</summary>
    public bool OwnsProcess { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Draws user ids, guest names and room codes, but never a token.</summary>
    public Random Chance { get; init; } = Random.Shared;

    /// <summary>Carries the calls to the OpenID issuer, in place of the network.</summary>
    public HttpMessageHandler? IssuerHandler { get; init; }

    public Action<IServiceCollection>? ReplaceServices { get; init; }

    /// <summary>Makes the server one node of a cluster on this machine; with none, it runs alone.</summary>
    public LocalCluster? Cluster { get; init; }

    /// <summary>
    /// Makes the server a node, when a PostgreSQL database or <see cref="Cluster"/> asks for one. Only a program that
    /// can run a node gives it, so that a server that runs alone never loads the cluster's code.
    /// </summary>
    public Action<IHostApplicationBuilder, ServerOptions>? JoinCluster { get; init; }

    /// <summary>The secret of the data folder of the game that hosts this server, which it proves on request.</summary>
    public string? HostSecret { get; init; }
}

/// <summary>The nodes of one cluster on this machine, each on its own port, that meet at the primary's.</summary>
public sealed record LocalCluster(int Port, int PrimaryPort);
