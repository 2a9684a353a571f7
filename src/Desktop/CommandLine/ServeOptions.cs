using System.Net;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.CommandLine;

/// <summary>What <c>escape-hall serve</c> was asked for.</summary>
public sealed record ServeOptions
{
    public const int DefaultPort = 8080;

    /// <summary>The archive tree to serve; null serves the one built beside the program.</summary>
    public string? Root { get; init; }

    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    public int Port { get; init; } = DefaultPort;

    public LogLevel ConsoleLogLevel { get; init; } = LogLevel.Info;
}
