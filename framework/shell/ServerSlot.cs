namespace Tesk;

/// <summary>A server's address among the stored settings.</summary>
internal readonly record struct ServerSlot(string HostKey, string PortKey)
{
    /// <summary>The developer panel's override of the build's balance server.</summary>
    public static readonly ServerSlot Balance = new("!SETTINGS_BS_IP", "!SETTINGS_BS_PORT");

    /// <summary>The game servers that the balance server last named, in the order in which they are tried.</summary>
    public static readonly ServerSlot[] Game =
        [new("!SETTINGS_GS_IP_0", "!SETTINGS_GS_PORT_0"), new("!SETTINGS_GS_IP_1", "!SETTINGS_GS_PORT_1")];

    public string Host => SettingsStore.GetString(HostKey);
    public int Port => SettingsStore.GetInt(PortKey);
    public bool IsUsable => Host.Length > 0 && Port != 0;

    public void Store(string host, int port)
    {
        SettingsStore.SetString(HostKey, host);
        SettingsStore.SetInt(PortKey, port);
    }

    public void Delete()
    {
        SettingsStore.Delete(HostKey);
        SettingsStore.Delete(PortKey);
    }
}
