/*
 * Keeps three sets of values: the defaults, the last fetched set and the active set. FetchAsync
 * downloads and parses on a worker and publishes a complete set in fetched; Activate makes that
 * set active; the typed reads try the active set, then the defaults. A caller waits for the task,
 * checks LastFetchSucceeded and only then activates, because a refused answer also ends the task
 * normally.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Mosslark.Engine.Platform;

namespace Mosslark.Game.Services;

/// <summary>
/// Fetches the remote configuration as one JSON object of key → value over http or https. The
/// fetch runs and finishes on a worker thread; values reach the game only through <see cref="Activate"/>.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    /// <summary>A configuration is a few hundred bytes; anything far larger is not one.</summary>
    public const int MaxResponseBytes = 256 * 1024;

    /// <summary>
    /// Null when the address was refused; FetchAsync then throws with unusableReason as its
    /// message.
    /// </summary>
    private readonly HttpClient? client;
    private readonly string unusableReason;
    private Dictionary<string, JsonElement> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, JsonElement> active = new(StringComparer.Ordinal);
    /// <summary>
    /// Written by the worker and read by Activate. The dictionary is filled before it is assigned
    /// and not changed afterwards, so volatile publication of the reference is enough and no lock
    /// is needed.
    /// </summary>
    private volatile Dictionary<string, JsonElement>? fetched;
    private volatile bool lastFetchSucceeded;
    /// <summary>
    /// Stopwatch timestamp of the last success, -1 before the first. It goes through Interlocked
    /// because different threads use it and a plain 64-bit access can tear on a 32-bit process.
    /// </summary>
    private long lastSuccessTicks = -1;

    public HttpRemoteConfigService(string? address, TimeSpan? timeout = null)
    {
        if (RemoteConfigAddress.TryParse(address, out var parsed, out var reason))
        {
            Address = parsed;
            client = NewClient(timeout ?? DefaultTimeout);
            unusableReason = "";
        }
        else
        {
            unusableReason = reason;
            // A blank address counts as switched off and logs nothing; a malformed one is logged,
            // yet construction still succeeds.
            IsOff = string.IsNullOrWhiteSpace(address);
            if (!IsOff)
            {
                Log.Warning($"Remote configuration is off: {reason}.");
            }
        }
    }

    // Apart from the constructor, so that a game without an address never loads the HTTP stack at all.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static HttpClient NewClient(TimeSpan timeout) => new()
    {
        Timeout = timeout,
        MaxResponseContentBufferSize = MaxResponseBytes,
    };

    /// <summary>The address fetched, or null when none usable was given.</summary>
    public Uri? Address { get; }

    /// <summary>No address was given at all: the remote configuration is simply not used.</summary>
    public bool IsOff { get; }

    public bool LastFetchSucceeded => lastFetchSucceeded;

    public void SetDefaults(IReadOnlyList<KeyValuePair<string, object>> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        // Filled apart and swapped in at the end, so an exception midway leaves the previous
        // defaults whole. A repeated key keeps its last value.
        var converted = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
        {
            converted[key] = RemoteValue.FromDefault(value);
        }
        this.defaults = converted;
    }

    public Task FetchAsync(TimeSpan maxCacheAge)
    {
        if (client == null || Address == null)
        {
            throw new InvalidOperationException(unusableReason);
        }
        var last = Interlocked.Read(ref lastSuccessTicks);
        // With a maxCacheAge of five minutes and a success two minutes ago, no request is sent and
        // the flag and values stay as they are. Zero skips this test, as does having no success
        // yet.
        if (maxCacheAge > TimeSpan.Zero && last >= 0 && Stopwatch.GetElapsedTime(last) < maxCacheAge)
        {
            return Task.CompletedTask;
        }
        return Task.Run(() => FetchFromServerAsync(client, Address));
    }

    public void Activate()
    {
        // Replaces the whole active set rather than merging, so a key missing from the newer
        // answer falls back to its default. Before any successful fetch this does nothing.
        if (fetched is { } values)
        {
            active = values;
        }
    }

    public bool TryGetInteger(string key, out long value) => TryRead(key, "an integer", RemoteValue.TryInteger, out value);

    public bool TryGetText(string key, out string value) => TryRead(key, "a text", RemoteValue.TryText, out value);

    public bool TryGetBoolean(string key, out bool value) => TryRead(key, "a boolean", RemoteValue.TryBoolean, out value);

    public void Dispose() => client?.Dispose();

    private async Task FetchFromServerAsync(HttpClient http, Uri address)
    {
        // Cleared first, so a timeout or network exception leaves it false without a catch here;
        // the exception reaches the caller through the task.
        lastFetchSucceeded = false;
        var where = RemoteConfigAddress.Shown(address);
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        request.Headers.CacheControl = new CacheControlHeaderValue { NoCache = true };
        using var response = await http.SendAsync(request).ConfigureAwait(false);
        // Only 200 is accepted; even another success code such as 204 leaves the earlier values
        // alone.
        if (response.StatusCode != HttpStatusCode.OK)
        {
            Log.Warning($"Remote configuration at {where} answered {(int)response.StatusCode} {response.ReasonPhrase}; the defaults stay.");
            return;
        }
        var body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
        if (!TryParseObject(body, out var values, out var problem))
        {
            Log.Warning($"Remote configuration at {where} is not usable: {problem}; the defaults stay.");
            return;
        }
        // The values are stored before the flag is raised, so a thread that sees it turn true also
        // finds them in fetched.
        fetched = values;
        Interlocked.Exchange(ref lastSuccessTicks, Stopwatch.GetTimestamp());
        lastFetchSucceeded = true;
    }

    private static bool TryParseObject(byte[] body, out Dictionary<string, JsonElement> values, out string problem)
    {
        values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        // The byte order mark is three bytes in UTF-8, and JsonDocument rejects it when parsing
        // from bytes.
        if (body.AsSpan().StartsWith("\uFEFF"u8))
        {
            body = body[3..];
        }
        // The parser leaves the bytes inside strings unchecked until they are read, and a read of bad ones throws.
        if (!IsUtf8(body))
        {
            problem = "the answer is not UTF-8 text";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"the answer is a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of key → value";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Clone detaches the value from the document, which is disposed on return; reading
                // an uncloned element later would throw. For a repeated key the last value wins:
                // {"a":1,"a":2} gives 2.
                values[property.Name] = property.Value.Clone();
            }
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = $"the answer is not JSON ({e.Message})";
            return false;
        }
        catch (InvalidOperationException e)
        {
            // A key escaping half a surrogate pair, which no text can hold.
            problem = $"the answer holds a key that is not text ({e.Message})";
            return false;
        }
    }

    private static bool IsUtf8(byte[] body)
    {
        try
        {
            // Counting decodes every byte without building a string; only the exception matters,
            // not the count.
            StrictUtf8.GetCharCount(body);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }

    /// <summary>
    /// throwOnInvalidBytes is what makes the check work: a lenient decoder would replace bad bytes
    /// and report nothing.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// Declared because Func cannot carry an out parameter.
    /// </summary>
    private delegate bool Reader<T>(JsonElement element, out T value);

    /// <summary>
    /// A remote value of the wrong form is logged and the default tried, so one bad entry does not
    /// spoil the others. A key with no readable value in either set gives false and default(T).
    /// </summary>
    private bool TryRead<T>(string key, string form, Reader<T> read, out T value)
    {
        if (active.TryGetValue(key, out var remote))
        {
            if (read(remote, out value))
            {
                return true;
            }
            Log.Warning($"Remote value \"{key}\" = {RemoteValue.Describe(remote)} is not {form}; its default is used.");
        }
        if (defaults.TryGetValue(key, out var fallback) && read(fallback, out value))
        {
            return true;
        }
        value = default!;
        return false;
    }
}
