using System.Net;

namespace Tesk.Servers;

/// <summary>
/// A balance server, a game server and a file server on loopback, which together do what a boot needs. They serve one folder:
/// archive files under their addresses and the encoded manifests under their stored names.
/// </summary>
public sealed class LocalServers : IDisposable
{
    private readonly FileServer _files;
    private readonly PacketServer _game;
    private readonly PacketServer _balance;

    private LocalServers(string folder, int balancePort)
    {
        var content = new ServedContent(folder);
        _game = new PacketServer(0, new GameServer(content).Serve);
        _files = new FileServer(folder);
        try
        {
            _balance = new PacketServer(balancePort, new BalanceServer(content, _game.Address, _files.Address).Serve);
        }
        catch
        {
            _game.Dispose();
            _files.Dispose();
            throw;
        }
    }

    /// <summary>The one address that a client needs; it learns the others from there.</summary>
    public IPEndPoint BalanceAddress => _balance.Address;

    /// <summary>
    /// Returns at once, with the ports open. The manifest is read at each login, with the app's archive password.
    /// </summary>
    /// <param name="balancePort">0 takes a free one, as the other two servers always do.</param>
    public static LocalServers Start(string folder, int balancePort = 0) => new(folder, balancePort);

    public void Dispose()
    {
        _balance.Dispose();
        _game.Dispose();
        _files.Dispose();
    }
}
