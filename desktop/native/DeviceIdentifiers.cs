using System.Text;
using Tesk.Utils;

namespace Tesk.Desktop;

/// <summary>Identifiers that stay the same from run to run, and give away nothing of the machine.</summary>
internal sealed class DeviceIdentifiers : NativeTable
{
    private const string FileName = "device.id";

    /// <summary>The status of store services that are not installed.</summary>
    private const int ServicesMissing = 1;

    public DeviceIdentifiers()
    {
        this["getUniverseUniqueIdentifier"] = () => Derive("device");
        this["getAdvertisingIdentifier"] = () => Derive("advertising");
        this["getVendorIdentifier"] = () => Derive("vendor");
        this["getServiceStatus"] = () => ServicesMissing;
    }

    private string Seed => field ??= LoadSeed();

    // The player's data is enciphered with the identifier, so the seed is stored with it and outlasts a renamed machine.
    private static string LoadSeed()
    {
        string path = Path.Combine(App.DataPath, FileName);
        if (File.Exists(path) && File.ReadAllText(path) is { Length: > 0 } stored)
        {
            return stored;
        }

        string seed = HashMD5.Calculate($"{Environment.MachineName}/{Environment.UserName}");
        AtomicFile.Write(path, Encoding.ASCII.GetBytes(seed));
        return seed;
    }

    private string Derive(string purpose) => Guid.Parse(HashMD5.Calculate($"{purpose}/{Seed}")).ToString();
}
