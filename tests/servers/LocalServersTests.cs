/*
 * Runs the local servers over a small served folder and drives the client's own jobs against them.
 * The constructor writes one asset and its manifest into that folder, then starts the servers and
 * gives the world a network manager. Replies of the balance server supply the addresses of the
 * file and game servers, so the tests use those rather than fixed ports. Run steps each job to its
 * end, after which its result can be read.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tesk.Networking;
using Tesk.Resources;
using Tesk.Servers;
using Tesk.Tests.Resources;

namespace Tesk.Tests.Servers;

public sealed class LocalServersTests : WorldTest
{
    private const int CurrentVersion = 20;

    private readonly LocalServers _servers;
    private readonly ArchiveManifestItem _item = ArchiveTest.Item("game", [1, 2, 3]);
    private readonly string _manifestName = ArchivePrefs.GetEncodeAssetName(ArchivePrefs.ArchiveManifestName);

    public LocalServersTests()
    {
        AtomicFile.Write(Path.Combine(Served, _item.address), [1, 2, 3]);
        AtomicFile.Write(
            Path.Combine(Served, _manifestName), ArchiveManifest.Create([_item], 1, CurrentVersion).Save(encode: true));
        _servers = LocalServers.Start(Served);
        new SceneObject("Network").Add<NetworkManager>().Initialize();
    }

    private string Served => Path.Combine(Folder, "served");

    public override void Dispose()
    {
        // The servers stop first, so that nothing serves from the folder while the base class
        // tears down.
        _servers.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AnOldClientIsUpdatedAndThenLoggedIn()
    {
        // Version 19 is below the manifest's 20, so the reply asks for an update and names the
        // file server to fetch it from.
        ClientBalanceServer old = AskBalanceServer(CurrentVersion - 1);
        Assert.Equal(ClientBalanceServer.Result.NEED_UPDATE_SVN, old.result);
        string manifestUrl = ArchivePrefs.GetRemoteAssetPath(old.fileserver!, _manifestName);
        ArchiveManifest manifest = Run(new ArchiveGetManifest(manifestUrl)).manifest!;
        string url = ArchivePrefs.GetRemoteAssetPath(old.fileserver!, _item.address);
        Assert.True(Run(new ArchiveUpdateFile(url, manifest.GetItems()[0], 2)).success);

        var game = IPEndPoint.Parse(AskBalanceServer(manifest.minorVersion).server1!);
        // The game job takes no version argument, so this static setting decides the outcome: 19
        // is turned away, 20 logs in.
        Environments.BundleMinorVersion = CurrentVersion - 1;
        Assert.Equal(ClientGameServer.Result.NEED_UPDATE_SVN, Run(new ClientGameServer($"{game.Address}", game.Port)).result);
        Environments.BundleMinorVersion = CurrentVersion;
        Assert.Equal(ClientGameServer.Result.SUCCESS, Run(new ClientGameServer($"{game.Address}", game.Port)).result);
        Assert.True(NetworkManager.Instance!.IsConnected());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void AWrongRequestEndsOnlyItsOwnConnectionAndNoContentMeansMaintenance()
    {
        ClientGameServer lost = Run(new ClientGameServer("127.0.0.1", _servers.BalanceAddress.Port));
        Assert.Equal(ClientGameServer.Result.NETWORK_ERROR, lost.result);

        // The manifest goes while the servers run, so the next answer must reflect the folder as
        // it is now. Getting an answer also shows that the balance server outlived the wrong
        // request.
        File.Delete(Path.Combine(Served, _manifestName));
        ClientBalanceServer job = AskBalanceServer(CurrentVersion);
        Assert.Equal((ClientBalanceServer.Result.FAILED, ""), (job.result, job.error));
    }

    [Fact]
    public void NothingOutsideTheFolderIsServed()
    {
        File.WriteAllText(Path.Combine(Folder, "secret"), "secret");
        var address = IPEndPoint.Parse(AskBalanceServer(0).fileserver!);
        foreach (string path in new[] { "/../secret", "/%2e%2e/secret", "/..%2fsecret", $"/{Folder}/secret", "/" })
        {
            // A raw socket sends the path exactly as written, where an HTTP client could collapse
            // the dots before sending.
            using var client = new TcpClient();
            client.Connect(address);
            client.Client.Send(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: x\r\n\r\n"));
            Assert.Equal("HTTP/1.1 404 Not Found", new StreamReader(client.GetStream()).ReadLine());
        }
    }

    private static T Run<T>(T job)
        where T : IEnumerator
    {
        // Only MoveNext is called; whatever the job yields is ignored.
        StepUntil(() => !job.MoveNext());
        return job;
    }

    private ClientBalanceServer AskBalanceServer(int minorVersion) =>
        Run(new ClientBalanceServer("127.0.0.1", _servers.BalanceAddress.Port, minorVersion));
}
