using System.Text.Json;

namespace Stonecrown.Protocol.Connections;

/// <summary>
/// Reads the reason out of a refused negotiation, which the relay's client library would otherwise drop, keeping only the
/// status. A reply that holds no reason passes on as it came.
/// </summary>
internal sealed class RefusalReader(HttpMessageHandler inner) : DelegatingHandler(inner)
{
    /// <summary>A reason is a short sentence; a body beyond this is not one of the server's.</summary>
    private const int LongestReasonBytes = 16 * 1024;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var response = await base.SendAsync(request, cancel).ConfigureAwait(false);
        // A socket's upgrade is answered 101, whose body is the socket itself.
        if ((int)response.StatusCode < 400 || response.Content.Headers.ContentLength > LongestReasonBytes)
        {
            return response;
        }

        var body = new byte[LongestReasonBytes];
        var length = 0;
        await using (var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false))
        {
            for (int read; length < body.Length && (read = await stream.ReadAsync(body.AsMemory(length), cancel).ConfigureAwait(false)) > 0;)
            {
                length += read;
            }
        }

        body = body[..length];
        BackendError? reason;
        try
        {
            reason = JsonSerializer.Deserialize<BackendError>(body, WireJson.Options);
        }
        catch (JsonException)
        {
            reason = null;
        }

        if (reason is null)
        {
            // Read once, so handed on again for whoever reads it next.
            var again = new ByteArrayContent(body);
            foreach (var header in response.Content.Headers)
            {
                again.Headers.TryAddWithoutValidation(header.Key, header.Value);
            }

            response.Content = again;
            return response;
        }

        var status = response.StatusCode;
        response.Dispose();
        throw new RelayRefusedException(status, reason);
    }
}
