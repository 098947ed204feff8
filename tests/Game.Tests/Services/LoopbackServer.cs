using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Game.Tests;

/// <summary>A server on this machine that answers each path with exactly the bytes that a test gives it.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentBag<TcpClient> clients = [];

    /// <param name="answer">From a request's path to the whole response; null never answers.</param>
    public LoopbackServer(Func<string, string?> answer)
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}/";
        new Thread(() => Serve(answer)) { IsBackground = true }.Start();
    }

    public string Address { get; }
    public ConcurrentQueue<string> Paths { get; } = [];

    public static string Response(string body, string status = "200 OK", string headers = "") =>
        $"HTTP/1.1 {status}\r\n{headers}Content-Length: {body.Length}\r\nConnection: close\r\n\r\n{body}";

    /// <summary>Steps the game until something that depends on the real network has happened.</summary>
    public static void Await(HeadlessGame game, Func<bool> happened)
    {
        for (var deadline = DateTime.UtcNow.AddSeconds(30); !happened(); Thread.Sleep(5))
        {
            Assert.True(DateTime.UtcNow < deadline, "No answer came.");
            game.Wait(0);
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        foreach (var client in clients)
            client.Dispose();
    }

    private void Serve(Func<string, string?> answer)
    {
        try
        {
            while (true)
            {
                var client = listener.AcceptTcpClient();
                clients.Add(client);
                var request = new StreamReader(client.GetStream());
                string path = request.ReadLine()?.Split(' ')[1] ?? "";
                while (request.ReadLine() is { Length: > 0 })
                {
                }

                Paths.Enqueue(path);
                if (answer(path) is { } response)
                {
                    client.GetStream().Write(Encoding.Latin1.GetBytes(response));
                    client.Close();
                }
            }
        }
        catch (Exception exception) when (exception is SocketException or IOException or InvalidOperationException)
        {
            // The test is over.
        }
    }
}
