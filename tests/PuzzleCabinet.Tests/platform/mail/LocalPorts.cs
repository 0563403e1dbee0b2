using System.Net;
using System.Net.Sockets;

namespace PuzzleCabinet.Tests.Platform.Mail;

static class LocalPorts
{
    /// <summary>A port of 127.0.0.1 that nothing listens on: a connection to it is refused at once.</summary>
    public static int Closed()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
