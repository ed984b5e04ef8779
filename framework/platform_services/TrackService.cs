using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using Tesk.Utils;

namespace Tesk.PlatformServices;

/// <summary>Routes analytics events to the outside services, and queues behaviour records for our own collector.</summary>
public sealed class TrackService : Component
{
    public const string AppsFlyerChannel = "appsflyer";
    public const string FacebookChannel = "facebook";
    public const string FirebaseChannel = "firebase";

    private const int MAX_BEHAVIOUR_DATA = 20;
    private const int SenderIdleMilliseconds = 1000;

    private readonly Queue<byte[]> _data = new();
    private readonly Lock _dataLock = new();
    private volatile bool _finished;

    private static string BEHAVIOUR_TRACKING_URI => $"http://{App.Setting("behaviour_log_host", "127.0.0.1")}:8888/log";

    public TrackService Initialize() => this;

    /// <summary>
    /// Logs the event <paramref name="str"/> to one channel. <paramref name="info"/> is empty or a JSON object.
    /// </summary>
    public void LogAppEvent(string key, string str, string? info)
    {
        if (Environments.GetFlavorRegionStr() == "taptap")
        {
            return;
        }

        Dictionary<string, object?>? members = string.IsNullOrEmpty(info) ? null : JsonTree.ParseObject(info);
        switch (key)
        {
            case AppsFlyerChannel:
                OutsideServices.Current.Attribution.SendEvent(
                    str, (members ?? []).ToDictionary(pair => pair.Key, pair => TextOf(pair.Value)));
                break;
            case FacebookChannel when !Environments.IsAlipayVersion():
                SocialFacebook.Instance.LogAppEvent(str, members);
                break;
            case FirebaseChannel when !Environments.IsAlipayVersion():
                OutsideServices.Current.Analytics.LogEvent(
                    str, [.. (members ?? []).Where(pair => pair.Value is string or double or long)]);
                break;
        }
    }

    /// <summary>
    /// Queues a JSON object as one record. Anything else, and an object that is empty or holds a null, is dropped.
    /// </summary>
    public void TrackBehaviour(string json)
    {
        if (JsonTree.Parse(json) is not Dictionary<string, object?> { Count: > 0 } members || members.ContainsValue(null))
        {
            return;
        }

        string record = string.Join(
            '&', members.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(TextOf(pair.Value))}"));
        lock (_dataLock)
        {
            if (_data.Count >= MAX_BEHAVIOUR_DATA)
            {
                _data.Dequeue();
            }

            _data.Enqueue(Encoding.ASCII.GetBytes(record));
        }
    }

    /// <summary>Takes the oldest behaviour record, if there is one. Any thread may call.</summary>
    public byte[]? TakeBehaviour()
    {
        lock (_dataLock)
        {
            return _data.TryDequeue(out byte[]? record) ? record : null;
        }
    }

    /// <summary>
    /// Posts the records to the collector until the service ends. No deployment has a collector, so nothing starts it.
    /// </summary>
    public async Task SendBehaviours()
    {
        using var client = new HttpClient();
        while (!_finished)
        {
            if (TakeBehaviour() is not { } record)
            {
                await Task.Delay(SenderIdleMilliseconds).ConfigureAwait(false);
                continue;
            }

            using var body = new ByteArrayContent(record);
            body.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");

            // The collector expects this header although the body is not compressed.
            body.Headers.ContentEncoding.Add("gzip");
            await ((Task)client.PostAsync(BEHAVIOUR_TRACKING_URI, body)).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    protected override void OnDestroy() => _finished = true;

    private static string TextOf(object? value) =>
        value is ICollection ? JsonTree.Write(value) : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
