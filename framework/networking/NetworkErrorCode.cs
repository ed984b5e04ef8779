namespace Tesk.Networking;

/// <summary>Why a connection ended or never began. Scripts compare the numbers.</summary>
public enum NetworkErrorCode
{
    ConnectFailed = 1,
    ConnectFailed_Timeout = 2,
    Disconnected = 4,
    NotReachable = 5,

    /// <summary>Never reported, since addresses are IP literals.</summary>
    DnsResolveFailed = 6,
}
