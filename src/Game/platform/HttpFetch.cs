using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;

namespace Sizzleton.Game.Platform;

/// <summary>How a fetch ended: done, or the one-line reason it failed (for the log).</summary>
public readonly record struct FetchResult(bool Ok, string Error, string Text = "")
{
    public static FetchResult Fail(string error) => new(false, error);
}

/// <summary>
/// HTTP GET of a small text or of a file, with a time-out on connecting and one on the whole transfer, a
/// size cap and a progress value. Only https addresses are fetched, and plain http to this machine (for
/// tests and local hosting). The work runs on the thread pool; the game polls the task once per frame
/// and reads <see cref="Progress"/>, so nothing here touches the game's objects.
/// </summary>
public sealed class HttpFetch : IDisposable
{
    private const int BufferSize = 64 * 1024;
    private const int MaxRedirects = 3;
    private readonly HttpClient _client;
    private readonly TimeSpan _transferTimeout;
    private float _progress;

    public HttpFetch(TimeSpan connectTimeout, TimeSpan transferTimeout)
    {
        _transferTimeout = transferTimeout;
        _client = new HttpClient(new SocketsHttpHandler
        {
            ConnectTimeout = connectTimeout,
            // Redirects are followed here, so that every hop is held to the same address rule.
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.None,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan,   // the transfer time-out below covers the body as well
        };
        _client.DefaultRequestHeaders.UserAgent.Add(new ProductInfoHeaderValue("SizzletonChef", Sizzleton.Engine.Application.Version));
    }

    /// <summary>Share of the current file received, 0..1 (0 while the size is unknown).</summary>
    public float Progress => Volatile.Read(ref _progress);

    /// <summary>An address that may be fetched: https anywhere, http only to a loopback host.</summary>
    public static bool IsAllowed(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (string.IsNullOrEmpty(parsed.Host) || parsed.UserInfo.Length > 0) return false;
        bool ok = parsed.Scheme == Uri.UriSchemeHttps || (parsed.Scheme == Uri.UriSchemeHttp && IsLoopback(parsed));
        if (ok) uri = parsed;
        return ok;
    }

    /// <summary>
    /// An address as it may be written to the log: the query (where a store puts its access token) and
    /// any user part are left out.
    /// </summary>
    public static string ForLog(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? ForLog(uri) : url is { Length: > 0 } ? "(an address that does not parse)" : "(none)";

    public static string ForLog(Uri uri) =>
        uri.IsAbsoluteUri ? uri.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped) : "(relative)";

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>The whole body as UTF-8 text, refused when it is longer than <paramref name="maxBytes"/>.</summary>
    public async Task<FetchResult> GetTextAsync(Uri uri, int maxBytes, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var result = await GetAsync(uri, buffer, maxBytes, cancel).ConfigureAwait(false);
        return result.Ok ? result with { Text = System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length) } : result;
    }

    /// <summary>The body streamed into <paramref name="path"/>; on any failure the file is removed.</summary>
    public async Task<FetchResult> GetFileAsync(Uri uri, string path, long maxBytes, CancellationToken cancel)
    {
        FetchResult result;
        try
        {
            await using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, BufferSize, useAsync: true);
            result = await GetAsync(uri, file, maxBytes, cancel).ConfigureAwait(false);
            // The bytes must be on the disk before the file is renamed over the installed copy.
            if (result.Ok) file.Flush(flushToDisk: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            result = FetchResult.Fail($"cannot write {path}: {ex.Message}");
        }
        if (!result.Ok) TryDelete(path);
        return result;
    }

    private async Task<FetchResult> GetAsync(Uri uri, Stream target, long maxBytes, CancellationToken cancel)
    {
        Volatile.Write(ref _progress, 0f);
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(_transferTimeout);
        try
        {
            var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            for (int hops = 0; IsRedirect(response.StatusCode); hops++)
            {
                var location = response.Headers.Location;
                response.Dispose();
                if (location == null || hops == MaxRedirects) return FetchResult.Fail("too many or empty redirects");
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (!IsAllowed(next.AbsoluteUri, out uri)) return FetchResult.Fail($"redirected to a refused address {ForLog(next)}");
                response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            }
            using var answer = response;
            if (!response.IsSuccessStatusCode)
                return FetchResult.Fail($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            long? length = response.Content.Headers.ContentLength;
            if (length > maxBytes)
                return FetchResult.Fail($"{length} bytes announced, more than the {maxBytes}-byte limit");

            await using var body = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            var chunk = new byte[BufferSize];
            long received = 0;
            int read;
            while ((read = await body.ReadAsync(chunk, timeout.Token).ConfigureAwait(false)) > 0)
            {
                received += read;
                if (received > maxBytes) return FetchResult.Fail($"more than the {maxBytes}-byte limit received");
                await target.WriteAsync(chunk.AsMemory(0, read), timeout.Token).ConfigureAwait(false);
                if (length > 0) Volatile.Write(ref _progress, (float)received / length.Value);
            }
            if (length is long expected && received != expected)
                return FetchResult.Fail($"{received} of {expected} bytes received");
            Volatile.Write(ref _progress, 1f);
            return new FetchResult(true, "");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return FetchResult.Fail("cancelled");
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return FetchResult.Fail($"not done within {_transferTimeout.TotalSeconds:0.#} s");
        }
        catch (OperationCanceledException)
        {
            return FetchResult.Fail("no connection within the connect time-out");
        }
        catch (HttpRequestException ex)
        {
            return FetchResult.Fail(ex.InnerException is SocketException se ? $"{ex.Message} ({se.SocketErrorCode})" : ex.Message);
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException)
        {
            return FetchResult.Fail($"{ex.GetType().Name}: {ex.Message}");
        }
    }

    private static bool IsRedirect(HttpStatusCode status) =>
        status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found or HttpStatusCode.SeeOther
            or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (Exception) { /* a leftover is overwritten by the next download */ }
    }

    public void Dispose() => _client.Dispose();
}
